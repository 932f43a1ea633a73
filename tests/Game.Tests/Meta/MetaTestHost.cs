using Brask.Lattice.Weave;
using BRASK.SKR.Systems;
using BRASK.SKR.TrophyRoad;
using Deepbite.Game.Tests.Save;

namespace Deepbite.Game.Tests.Meta;

/// <summary>
/// The save test content plus two rank steps (upgrades 2 and 3 at 10 and 20 coins), a trophy road with every kind of
/// reward and a hunger setting with a refill price; a scripted clock, the save system and the four meta systems built
/// by the injector in boot order and initialised.
/// </summary>
internal sealed class MetaTestHost : IDisposable
{
    public const int Shark = SaveTestHost.Shark, Other = SaveTestHost.OtherShark, HungerId = 90, RoadId = 95;
    public const int TimeToRestore = 600, RefillCost = 4, AdPoints = 2;

    // Milestones: 0 coins, 1 level-up, 2 fossils of the other shark (completes it), 3 hunger points, 4 level-up,
    // 5 gems, 6 no reward, 7 level-up.
    public const string RoadJson = """
        { "$type": "TrophyRoadSetting", "assetId": 95, "scoreToTrophiesDivider": 800, "milestones": [
          { "trophiesRequired": 2, "reward": { "$type": "CurrencyReward", "currency": "Coins", "amount": 50 } },
          { "trophiesRequired": 3, "reward": { "$type": "LevelUpReward" } },
          { "trophiesRequired": 5, "reward": { "$type": "SharkFossilReward", "shark": { "assetId": 51 }, "amount": 8 } },
          { "trophiesRequired": 5, "reward": { "$type": "HungerPointReward", "shark": { "assetId": 50 }, "amount": 2 } },
          { "trophiesRequired": 8, "reward": { "$type": "LevelUpReward" } },
          { "trophiesRequired": 10, "reward": { "$type": "CurrencyReward", "currency": "Gems", "amount": 3 } },
          { "trophiesRequired": 12 },
          { "trophiesRequired": 15, "reward": { "$type": "LevelUpReward" } } ] }
        """;

    public static readonly (string, string)[] Files =
    [
        .. SaveTestHost.Files.Where(f => f.Item1 != "Settings/Hunger.json"),
        ("Settings/Hunger.json", """{ "$type": "GlobalSharkHungerSettings", "assetId": 90, "timeToRestore": 600, "costToPlay": 1, "refillCost": 4, "currencyType": "Gems", "adHungerPoints": 2 }"""),
        ("Settings/Ranks/Rank1.json", """{ "$type": "SharkRankSetting", "assetId": 70, "upgrades": 2, "costPerUpgrade": 10 }"""),
        ("Settings/Ranks/Rank2.json", """{ "$type": "SharkRankSetting", "assetId": 71, "upgrades": 3, "costPerUpgrade": 20 }"""),
        ("Settings/TrophyRoad.json", RoadJson),
    ];

    /// <summary>A host; with <paramref name="restartFrom"/> its save folder starts as a copy of that host's (a restart).</summary>
    public MetaTestHost(bool start = true, MetaTestHost? restartFrom = null)
    {
        T = new SaveTestHost(Files);
        restartFrom?.T.CopySaveFilesTo(T);
        SaveTestHost.Injector.RegisterInterfaces(Clock);
        Initalisation.CreateWeaveController();
        Save = T.StartSaveSystem();
        var injector = SaveTestHost.Injector;
        Rank = injector.InitiateObject<SharkRankProgressSystem>()!;
        Collection = injector.InitiateObject<SharkCollectionSystem>()!;
        Hunger = injector.InitiateObject<SharkHungerSystem>()!;
        Road = injector.InitiateObject<TrophyRoadSystem>()!;
        if (start) StartAll();
    }

    public SaveTestHost T { get; }
    public FakeClock Clock { get; } = new();
    public SaveSystem Save { get; }
    public PlayerSaveData Data => Save.SaveData!;
    public SharkRankProgressSystem Rank { get; }
    public SharkCollectionSystem Collection { get; }
    public SharkHungerSystem Hunger { get; }
    public TrophyRoadSystem Road { get; }

    public void StartAll()
    {
        Rank.Initialize();
        Collection.Initialize();
        Hunger.Initialize();
        Road.Initialize();
    }

    public void Patch(string json) => T.Database.PatchFromJson(json);

    public SharkHungerSaveData HungerEntry(int id) => Data.SharkHunger.SharkHungerData.Single(e => e.SharkId == id);

    public void Dispose() => T.Dispose();
}
