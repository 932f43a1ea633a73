using Brask.Lattice.Weave;
using BRASK.Common.IO;
using BRASK.SKR.Server;
using BRASK.SKR.Systems;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Save;

/// <summary>
/// A headless host with a small settings content (two sharks, two creatures, a blocker, hunger settings and a default
/// save whose starter shark is claimed, selected, at rank 1 and full), its database registered with the injector, and
/// a throwaway save folder.
/// </summary>
internal sealed class SaveTestHost : IDisposable
{
    public const int Shark = 50, OtherShark = 51, Fish = 10, Crab = 11, Blocker = 81, TimeToRestore = 600;
    public const int SharkBones = 10, SharkHunger = 5, OtherBones = 8, OtherHunger = 3;

    public const string DefaultSaveJson = """
        { "$type": "PlayerSaveData", "assetId": 1,
          "player": { "selectedShark": { "assetId": 50 }, "selectedBiome": "Biome1", "hasCompletedFtue": false },
          "bank": { "currencies": [100, 5] },
          "sharkRank": { "sharkRanks": [ { "sharkSetting": { "assetId": 50 }, "currentRank": 1, "currentUpgradeLevel": 0 } ] },
          "sharkCollection": { "sharkCollectionData": [ { "SharkSetting": { "assetId": 50 }, "CollectedBones": 10, "Claimed": true } ] },
          "sharkHunger": { "sharkHungerData": [ { "SharkSetting": { "assetId": 50 }, "HungerPoints": 5, "CountdownStartDate": 0 } ] } }
        """;

    public static readonly (string, string)[] Files =
    [
        ("Settings/Shark.json", """{ "$type": "SharkSetting", "assetId": 50, "edibleName": "Shark", "hp": 100, "maxBonesToUnlock": 10, "maxHungerPoints": 5 }"""),
        ("Settings/Shark2.json", """{ "$type": "SharkSetting", "assetId": 51, "edibleName": "Other", "hp": 90, "maxBonesToUnlock": 8, "maxHungerPoints": 3 }"""),
        ("Settings/Fish.json", """{ "$type": "EdibleSetting", "assetId": 10, "edibleName": "Fish", "hp": 10 }"""),
        ("Settings/Crab.json", """{ "$type": "EdibleSetting", "assetId": 11, "edibleName": "Crab", "hp": 20 }"""),
        ("Settings/Blocker.json", """{ "$type": "BiomeBlockerSetting", "assetId": 81, "biome": "Biome2" }"""),
        ("Settings/Hunger.json", """{ "$type": "GlobalSharkHungerSettings", "assetId": 90, "timeToRestore": 600, "growthThreshold": 50, "costToPlay": 1 }"""),
        ("Settings/DefaultSave.json", DefaultSaveJson),
    ];

    readonly WeaveTestHost _weave;

    /// <summary>A host over <see cref="Files"/>, or over <paramref name="files"/> instead.</summary>
    public SaveTestHost((string, string)[]? files = null)
    {
        _weave = new WeaveTestHost(files: files ?? Files);
        Database = new SettingsDatabase();
        Database.Load();
        Assert.True(Database.IsLoaded);
        DependencyInjector.instance.RegisterInterfaces(Database);
        ClearLogs();
    }

    public HeadlessHost Host => _weave.Host;

    public Runtime Runtime => _weave.Host.Runtime;

    public SettingsDatabase Database { get; }

    public static DependencyInjector Injector => DependencyInjector.instance;

    /// <summary>The runtime's persistent data folder, where the save lives.</summary>
    public string Folder => Runtime.Paths.PersistentDataPath;

    public string PathOf(string name) => Path.Combine(Folder, name);

    public List<string> Messages(LogType type) => _weave.Messages(type);

    public void ClearLogs() => _weave.ClearLogs();

    /// <summary>A fresh root in the save folder with empty records (optionally with cut-off or failing file steps).</summary>
    public PlayerSaveData NewRoot(SaveFileOperations? ops = null, string? password = null)
    {
        var root = DataAsset.CreateInstance<PlayerSaveData>();
        root.UseFolder(Folder, ops, password);
        return root;
    }

    /// <summary>A copy of the database's default save in the save folder.</summary>
    public PlayerSaveData DefaultCopy(SaveFileOperations? ops = null)
    {
        var root = EngineObject.Instantiate(Database.DefaultSaveData.Value!);
        root.UseFolder(Folder, ops);
        return root;
    }

    /// <summary>The online session the save system sees (registered by <see cref="StartSaveSystem"/>).</summary>
    public FakeSession Session { get; } = new();

    /// <summary>The update loop and the save system, both built by the injector and initialised.</summary>
    public SaveSystem StartSaveSystem()
    {
        if (!Injector.HasDependency<IOnlineSessionSystem>()) Injector.RegisterInterfaces(Session);
        var update = Injector.HasDependency<IUpdateSystem>() ? Injector.GetDependency<IUpdateSystem>()! : Injector.InitiateObject<UpdateSystem>()!;
        update.Initialize();
        var save = Injector.InitiateObject<SaveSystem>()!;
        save.Initialize();
        return save;
    }

    /// <summary>Copies every file of the save folder into <paramref name="other"/>'s (a restart on the same disk).</summary>
    public void CopySaveFilesTo(SaveTestHost other)
    {
        foreach (var f in Directory.GetFiles(Folder)) File.Copy(f, Path.Combine(other.Folder, Path.GetFileName(f)), overwrite: true);
    }

    public void Dispose() => _weave.Dispose();
}

/// <summary>An online session whose login state the test sets.</summary>
internal sealed class FakeSession : InjectedSystem, IOnlineSessionSystem
{
    public LoginState LoginState { get; set; } = LoginState.Failed;

    public AuthenticateResponse? AuthData => null;

    public void Login() { }

    public void Logout() { }

    public void UpgradeToSocialNetworkLogin(string socialId, string socialPassword) { }

    public bool TryGetSavedCredentials(out string id, out string password, out int expiry)
    {
        (id, password, expiry) = ("", "", 0);
        return false;
    }

    protected override void OnInitialize() { }

    protected override void OnDeinitialize() { }
}
