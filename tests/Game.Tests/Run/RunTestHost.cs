using Brask.Lattice.Weave;
using BRASK.SKR.Systems;
using Deepbite.Game.Tests.Save;

namespace Deepbite.Game.Tests.Run;

/// <summary>
/// The save test content plus the run's settings (growth bands from 100 every 50, hunger from growth 50 at a cost of
/// 1, a rush of 10 s filled by 100 growth, a revive offer of 5 s for 3 gems, three ranks with rush factors 1.5, 2 and 3),
/// a still clock, frames of 0.25 s, the save, collection, hunger and application-state systems, the binding controller and the run's
/// references and session built by the injector.
/// </summary>
internal sealed class RunTestHost : IDisposable
{
    public const int Shark = SaveTestHost.Shark;

    public static (string, string)[] Files(float rank1RushMultiplier = 1.5f) =>
    [
        .. SaveTestHost.Files.Where(f => f.Item1 != "Settings/Hunger.json"),
        ("Settings/Hunger.json", """{ "$type": "GlobalSharkHungerSettings", "assetId": 90, "timeToRestore": 600, "growthThreshold": 50, "costToPlay": 1 }"""),
        ("Settings/Growth.json", """{ "$type": "GrowthSettings", "assetId": 91, "initalMilestone": 100, "interval": 50 }"""),
        ("Settings/Rush.json", """{ "$type": "RushSetting", "assetId": 92, "duration": 10, "growthBoundary": 100 }"""),
        ("Settings/SaveMe.json", """{ "$type": "SaveMeSetting", "assetId": 93, "duration": 5, "cost": 3 }"""),
        ("Settings/Ranks/Rank1.json", "{ \"$type\": \"SharkRankSetting\", \"assetId\": 70, \"upgrades\": 4, \"hp\": 10, \"rushMultiplier\": " + rank1RushMultiplier.ToString(System.Globalization.CultureInfo.InvariantCulture) + " }"),
        ("Settings/Ranks/Rank2.json", """{ "$type": "SharkRankSetting", "assetId": 71, "upgrades": 4, "hp": 10, "rushMultiplier": 2 }"""),
        ("Settings/Ranks/Rank3.json", """{ "$type": "SharkRankSetting", "assetId": 72, "upgrades": 4, "hp": 10, "rushMultiplier": 3 }"""),
    ];

    public RunTestHost(float rank1RushMultiplier = 1.5f, params (string, string)[] extraFiles)
    {
        T = new SaveTestHost([.. Files(rank1RushMultiplier), .. extraFiles]);
        T.Host.Step = 0.25;
        Injector.RegisterInterfaces(new FakeClock());
        Initalisation.CreateWeaveController();
        Save = T.StartSaveSystem();
        Injector.InitiateObject<SharkCollectionSystem>()!.Initialize();
        Hunger = Injector.InitiateObject<SharkHungerSystem>()!;
        Hunger.Initialize();
        AppState = Injector.InitiateObject<AppStateSystem>()!;
        AppState.Initialize();
        References = Injector.InitiateObject<SessionReferences>()!;
        Session = Injector.InitiateObject<SessionSystem>()!;
    }

    public static DependencyInjector Injector => DependencyInjector.instance;
    public SaveTestHost T { get; }
    public HeadlessHost Host => T.Host;
    public SaveSystem Save { get; }
    public PlayerSaveData Data => Save.SaveData!;
    public SharkHungerSystem Hunger { get; }
    public AppStateSystem AppState { get; }
    public SessionReferences References { get; }
    public SessionSystem Session { get; }

    public int HungerPoints => Data.SharkHunger.GetCurrentHungerPoints(Shark);

    /// <summary>The save as the file on disk holds it.</summary>
    public PlayerSaveData OnDisk()
    {
        var root = T.NewRoot();
        root.LoadFromLocalFile();
        return root;
    }

    /// <summary>The hunger points of the shark in the save file on disk.</summary>
    public int HungerPointsOnDisk() => OnDisk().SharkHunger.GetCurrentHungerPoints(Shark);

    /// <summary>The gems in the save file on disk.</summary>
    public int GemsOnDisk() => OnDisk().Bank.Gems;

    /// <summary>A player shark object published in the references.</summary>
    public GameObject SpawnPlayer(params Type[] components)
    {
        var player = new GameObject("Player", components);
        References.Player = player;
        return player;
    }

    public void Dispose() => T.Dispose();
}
