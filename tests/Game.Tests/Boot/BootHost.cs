using Brask.Lattice.Facet;
using Brask.Lattice.Weave;
using BRASK.SKR.Lifecycle;
using Brask.Lattice.PrivacyUI;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Boot;

/// <summary>
/// The real game booted headless from the repository's content: a throwaway save folder (no save file unless a test
/// writes one), no user service configured, every log line captured and the process-wide state reset before and after.
/// </summary>
internal sealed class BootHost : IDisposable
{
    readonly string _data;

    static BootHost()
    {
        ContentTypeRegistry.RegisterAssembly(typeof(DirectorSystem).Assembly);
    }

    public BootHost(string? dataFolder = null, Action<Runtime>? beforeBoot = null)
    {
        ResetProcessState();
        _data = dataFolder ?? Path.Combine(Path.GetTempPath(), "deepbite-boot-" + Guid.NewGuid().ToString("N"));
        OwnsData = dataFolder is null;
        Host = new HeadlessHost(new RuntimeOptions
        {
            ContentRoot = WeaveTestHost.RepoContent(), DataFolder = _data, CacheFolder = Path.Combine(_data, "cache"), Seed = 3,
            CommandLine = ["deepbite"],
        });
        Rt.Log.Echo = false;
        Rt.Log.MessageReceivedThreaded += (m, _, t) => { lock (Logs) Logs.Add((t, m)); };
        Rt.MakeCurrent();
        beforeBoot?.Invoke(Rt);
        Rt.Scenes.LoadScene("Boot");
        Director = UnityFind();
    }

    bool OwnsData { get; }

    public HeadlessHost Host { get; }
    public Runtime Rt => Host.Runtime;
    public DirectorSystem Director { get; }
    public string DataFolder => _data;
    public List<(LogType type, string message)> Logs { get; } = new();
    public StateMachineManager Machine => StateMachineManager.instance;

    public List<string> Messages(LogType type)
    {
        lock (Logs) return Logs.Where(l => l.type == type).Select(l => l.message).ToList();
    }

    public void Frame(int n = 1) => Host.RunFrames(n);

    /// <summary>Runs frames until <paramref name="done"/> holds; the number of frames it took (fails after <paramref name="limit"/>).</summary>
    public int RunUntil(Func<bool> done, int limit, string what)
    {
        for (int i = 0; i < limit; i++)
        {
            if (done()) return i;
            Host.RunFrame();
        }
        if (done()) return limit;
        throw new Xunit.Sdk.XunitException($"{what} did not happen within {limit} frames. Errors: " +
            string.Join(" | ", Messages(LogType.Error).Concat(Messages(LogType.Exception))));
    }

    /// <summary>True when the director system has finished loading a director of type <typeparamref name="T"/>.</summary>
    public bool IsLoaded<T>() => !Director.IsLoading && Director.CurrentDirector is T;

    /// <summary>The loaded scenes' names, in load order (the persistent scene is never listed).</summary>
    public List<string> SceneNames()
    {
        var names = new List<string>();
        for (int i = 0; i < SceneManager.sceneCount; i++) names.Add(SceneManager.GetSceneAt(i).name);
        return names;
    }

    /// <summary>True while the consent popup is on top of the screen stack.</summary>
    public bool ConsentShown => Resources.Load<StateConfiguration>("UI/States/Privacy") is { } c && StateMachineManager.hasInstance && Machine.IsStateOnTop(c, false) && Machine.stackCount > 0;

    /// <summary>Answers the consent popup as its buttons do: an adult's age, then accept twice (open the choices, store them).</summary>
    public void GiveConsent()
    {
        var privacy = DependencyInjector.instance.GetDependency<IPrivacyUI>() ?? throw new Xunit.Sdk.XunitException("no consent model");
        privacy.SetAge(30);
        privacy.OnAcceptClicked();
        privacy.OnAcceptClicked();
        Assert.True(privacy.GetPrivacyManager().GetPrivacyFlowCompleted());
    }

    /// <summary>Presses the title screen's Play button.</summary>
    public void PressPlay()
    {
        foreach (var b in EngineObject.FindObjectsOfType<LoadDirectorButton>(false))
            if (b.key != KeyCode.Backspace) { b.Load(); return; }
        throw new Xunit.Sdk.XunitException("no Play button is shown");
    }

    /// <summary>Loads a director by its setting's id, as the level select's play and the results' continue do.</summary>
    public void Load(int directorSettingId)
    {
        var setting = Resources.LoadAll<DirectorSetting>("Settings/Directors").Single(d => d.assetId == directorSettingId);
        var live = NamedCreation.Service<ISettingsDatabase>()!.Get<DirectorSetting>(setting.assetId)!;
        Director.LoadDirector(live);
    }

    /// <summary>Leaves the run for the menu, as the results' Continue does (the menu director).</summary>
    public void PressBack() => Load(4002);

    static DirectorSystem UnityFind() =>
        EngineObject.FindFirstObjectOfType<DirectorSystem>(true) ?? throw new InvalidOperationException("the boot scene holds no director system");

    public static void ResetProcessState()
    {
        StateMachineManager.ResetStateMachine();
        DependencyInjector.ResetForTests();
        WeaveController.ResetForTests();
        Initalisation.ResetForTests();
        AssemblyManager.ResetForTests();
        Korvan.Halcyon.Core.Util.StageDispatcher.ResetForTests();
        Brask.Lattice.PrivacyUI.PrivacyUIManager.ResetForTests();
        BRASK.SKR.Server.UserServiceSettings.ResetForTests();
    }

    public void Dispose()
    {
        Host.Dispose();
        ResetProcessState();
        if (OwnsData) DeleteFolder(_data);
    }

    public static void DeleteFolder(string folder)
    {
        try { Directory.Delete(folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
