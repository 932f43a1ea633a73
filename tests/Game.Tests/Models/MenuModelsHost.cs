using Brask.Lattice.Weave;
using BRASK.SKR.Lifecycle;
using BRASK.SKR.Lifecycle.Directors;
using BRASK.SKR.UI;
using Deepbite.Game.Tests.Meta;

namespace Deepbite.Game.Tests.Models;

/// <summary>
/// The meta test content plus a third shark, two levels (Biome1 open from level 1, Biome2 from level 3), their
/// directors and the shark card colours; the menu screen models built through a boot container in boot order and
/// initialised. <c>beforeStart</c> may change the loaded save before any system or model starts.
/// </summary>
internal sealed class MenuModelsHost : IDisposable
{
    public const int Alpha = 52, Shallows = 301, Reef = 300, ShallowsDirector = 310, ReefDirector = 311;

    public const string ExtraJson = """
        [
          { "$type": "SharkSetting", "assetId": 50, "rarity": "Epic" },
          { "$type": "SharkSetting", "assetId": 52, "edibleName": "Alpha", "hp": 80, "rarity": "Rare", "maxBonesToUnlock": 4, "maxHungerPoints": 2 },
          { "$type": "DirectorSetting", "assetId": 310 },
          { "$type": "DirectorSetting", "assetId": 311 },
          { "$type": "LevelSelectSetting", "assetId": 300, "altName": "Deep", "levelName": "Reef", "levelDescription": "Coral", "biome": "Biome2", "directorSetting": { "assetId": 311 } },
          { "$type": "LevelSelectSetting", "assetId": 301, "altName": "Shore", "levelName": "Shallows", "levelDescription": "Sand", "biome": "Biome1", "directorSetting": { "assetId": 310 } },
          { "$type": "BiomeLevelRequirementsSetting", "assetId": 320, "levelRequiredPerBiome": [1, 3] },
          { "$type": "GlobalSharkUISetting", "assetId": 330, "backgroundColors": [
            { "BackgroundColor": { "r": 0.1, "g": 0.1, "b": 0.1, "a": 1 }, "InnerBackgroundColor": { "r": 0.2, "g": 0.2, "b": 0.2, "a": 1 } },
            { "BackgroundColor": { "r": 0.3, "g": 0.3, "b": 0.3, "a": 1 }, "InnerBackgroundColor": { "r": 0.4, "g": 0.4, "b": 0.4, "a": 1 } },
            { "BackgroundColor": { "r": 0.5, "g": 0.5, "b": 0.5, "a": 1 }, "InnerBackgroundColor": { "r": 0.6, "g": 0.6, "b": 0.6, "a": 1 } } ] }
        ]
        """;

    public MenuModelsHost(Action<MetaTestHost>? beforeStart = null, bool initialise = true)
    {
        M = new MetaTestHost(start: false);
        M.Patch(ExtraJson);
        beforeStart?.Invoke(M);
        M.StartAll();
        Injector.RegisterInterfaces(Director);
        Account = Container.CreateDataManager<AccountDataManager>()!;
        LevelSelect = Container.CreateDataManager<LevelSelectDataManager>()!;
        SharkSelect = Container.CreateDataManager<SharkSelectDataManager>()!;
        Rank = Container.CreateDataManager<SharkRankDataManager>()!;
        Collection = Container.CreateDataManager<SharkCollectionDataManager>()!;
        Hunger = Container.CreateDataManager<SharkHungerDataManager>()!;
        if (initialise) Container.InitializeAll();
    }

    public static DependencyInjector Injector => DependencyInjector.instance;
    public MetaTestHost M { get; }
    public PlayerSaveData Data => M.Data;
    public FakeDirectorSystem Director { get; } = new();
    public SystemContainer Container { get; } = new();
    public AccountDataManager Account { get; }
    public LevelSelectDataManager LevelSelect { get; }
    public SharkSelectDataManager SharkSelect { get; }
    public SharkRankDataManager Rank { get; }
    public SharkCollectionDataManager Collection { get; }
    public SharkHungerDataManager Hunger { get; }

    /// <summary>Every notice of <paramref name="model"/> as "Interface.Member", in order.</summary>
    public static List<string> Notices(IBaseDataManager model)
    {
        var list = new List<string>();
        model.DataUpdated += (t, k) => list.Add(t.Name + "." + k);
        return list;
    }

    /// <summary>Marks every record of the save clean, so a later change shows.</summary>
    public void ClearDirty()
    {
        M.Data.SaveToLocalFile();
        Assert.False(M.Data.IsDirty);
    }

    public void Dispose() => M.Dispose();
}

/// <summary>Records the director settings it is asked to load.</summary>
internal sealed class FakeDirectorSystem : IDirectorSystem
{
    public List<DirectorSetting> Loaded { get; } = new();

    public BaseDirector? CurrentDirector => null;

    public void LoadDirector(DirectorSetting setting) => Loaded.Add(setting);
}
