using System.Collections;
using Brask.Lattice.Facet;
using Brask.Lattice.PrivacyUI;
using Brask.Lattice.Weave;
using BRASK.Common.Settings;
using Korvan.Halcyon.Core.Util;
using BRASK.Logging;
using BRASK.SKR.Lifecycle.Directors;
using BRASK.SKR.Server;
using BRASK.SKR.UI;

#pragma warning disable CS0649 // fields set from content files

namespace BRASK.SKR.Lifecycle
{
    /// <summary>
    /// The boot component of the boot scene and the service behind <see cref="IDirectorSystem"/>. It keeps its object
    /// in the engine's persistent scene (so no director's cleanup unloads it), creates the run-long systems in their
    /// fixed order, waits for the settings, the remote settings and the login while it moves the loading bar, and then
    /// loads the Splash director once the splash animation has ended or the time-out has passed.
    /// </summary>
    public sealed partial class DirectorSystem : DirectorSystemBase, IDirectorSystem
    {
        /// <summary>Real seconds after the start of the boot routine after which the splash is loaded anyway.</summary>
        public float timeout = 10f;

        /// <summary>The Splash director's setting.</summary>
        public SettingsPicker<DirectorSetting> splashDirectorSetting = new();

        /// <summary>The menu setting and the screens of the splash flow, handed to the Splash director.</summary>
        public SplashDirectorData splashDirectorData = new();

        readonly SplashDirector splashDirector = new();
        readonly MenuDirector menuDirector = new();
        readonly GameplayDirector gameplayDirector = new();
        readonly FtueDirector ftueDirector = new();
        readonly List<string> missing = new();
        ILoadingScreen? loading;
        DeepLinker? deepLinker;
        bool canLoadSplashDirector;
        bool bootFinished;
        bool deepLinkDone;
        float loadFraction;

        /// <summary>The four directors, made once and reused for every load.</summary>
        public SplashDirector Splash => splashDirector;

        /// <summary>The Menu director.</summary>
        public MenuDirector Menu => menuDirector;

        /// <summary>The Gameplay director.</summary>
        public GameplayDirector Gameplay => gameplayDirector;

        /// <summary>The tutorial director.</summary>
        public FtueDirector Ftue => ftueDirector;

        /// <summary>True once the splash animation reported its end.</summary>
        public bool CanLoadSplashDirector => canLoadSplashDirector;

        /// <summary>True once the boot routine has asked for the Splash director.</summary>
        public bool BootFinished => bootFinished;

        /// <summary>The loading bar's current fraction.</summary>
        public float LoadFraction => loadFraction;

        /// <summary>The classes of the creation lists that are not part of this build, in list order.</summary>
        public IReadOnlyList<string> MissingObjects => missing;

        /// <summary>Raised after every completed director load, with the director.</summary>
        public event Action<BaseDirector>? DirectorLoaded;

        protected override void Awake()
        {
            // Kept across every director load: the engine's persistent scene is never listed, so cleanup can't reach it.
            DontDestroyOnLoad(gameObject);
            Initalisation.CreateWeaveController();
            StageDispatcher.Initialize();
            DependencyInjector.instance.RegisterInterfaces(this);
            splashDirector.Data = splashDirectorData ?? new SplashDirectorData();
        }

        protected override void Start() => StartRoutine(BootRoutine());

        protected override void OnDestroy()
        {
            DependencyInjector.instance.DeRegisterInterfaces(this);
            if (deepLinker is not null)
            {
                deepLinker.Destroy();
                DependencyInjector.instance.DeRegisterInterfaces(deepLinker);
            }
        }

        /// <summary>Loads the director of the setting's type; an unknown type or a request during a load does nothing.</summary>
        public void LoadDirector(DirectorSetting setting)
        {
            if (setting is null) return;
            SKRDirector? director = setting.DirectorType switch
            {
                DirectorType.Splash => splashDirector,
                DirectorType.Menu => menuDirector,
                DirectorType.Gameplay => gameplayDirector,
                DirectorType.FTUE => ftueDirector,
                _ => null,
            };
            if (director is null) return;
            LoadDirector(director, setting);
        }

        /// <summary>Stores the fraction and shows it on the loading screen.</summary>
        public override void SetLoadPercent(float fraction)
        {
            loadFraction = fraction;
            loading?.SetLoadPercent(fraction);
        }

        /// <summary>The splash animation's end: the splash may load, and the loading screen is pushed now.</summary>
        public void SplashAnimationFinished()
        {
            canLoadSplashDirector = true;
            if (splashDirectorSetting.Asset?.TransitionState is StateConfiguration transition)
                StateMachineManager.instance.PushState(transition);
        }

        protected override void OnDirectorLoaded(BaseDirector director)
        {
            // A launch link jumps once the menu is first reached, when the screens it names can be shown.
            if (!deepLinkDone && director is MenuDirector && deepLinker is { hasLink: true })
            {
                deepLinkDone = true;
                deepLinker.ExecuteStateJump();
            }
            DirectorLoaded?.Invoke(director);
        }

        IEnumerator BootRoutine()
        {
            float startTime = Time.realtimeSinceStartup;
            container.CreateSystem<CoreLoggerManager>()?.Initialize();
            var loadingModel = NamedCreation.Create(container, new CreationEntry("LoadingDataManager", InitializeAtOnce: true), "Boot");
            loading = loadingModel as ILoadingScreen;
            if (loadingModel is BaseDataManager { initialised: false } m) m.initialised = true;
            SetLoadPercent(loadFraction);
            yield return LoadCoreSystems();
            CreateScreenServices();
            CreateRunLongObjects();
            container.InitializeAll();
            ConfigurePrivacyScreens();
            SetLoadPercent(0.8f);
            yield return null;
            while (!canLoadSplashDirector && Time.realtimeSinceStartup - startTime < timeout) yield return null;
            splashDirector.ExtraLoadProgress = loadFraction;
            bootFinished = true;
            var setting = splashDirectorSetting.Asset;
            if (setting is null)
            {
                Debug.LogError("Boot: the splash director setting (" + splashDirectorSetting.AssetId + ") is not in the settings; the boot stops here.");
                yield break;
            }
            LoadDirector(splashDirector, setting);
        }

        IEnumerator LoadCoreSystems()
        {
            var update = container.CreateSystem<UpdateSystem>();
            var server = container.CreateSystem<ServerCommunicator>();
            var session = container.CreateSystem<OnlineSessionSystem>();
            var settings = container.CreateSystem<SettingsDatabase>();
            var save = container.CreateSystem<SaveSystem>();
            var remote = container.CreateSystem<RemoteGameSettingsController<BaseSettingAsset>>();
            update?.Initialize();
            server?.Initialize();
            session?.Initialize();
            if (settings is not null)
            {
                settings.Initialize();
                yield return WaitAndLerpLoadPercent(settings.WaitForLoad(), 0.3f, 2f);
            }
            if (remote is not null)
            {
                remote.Initialize();
                yield return WaitAndLerpLoadPercent(remote.WaitForDownload(), 0.3f, 2f);
            }
            if (save is not null)
            {
                save.Initialize();
                yield return WaitAndLerpLoadPercent(save.WaitForCloudSave(), 0.7f, 1f);
            }
        }

        /// <summary>
        /// Advances <paramref name="routine"/> once a frame (whatever it yields) while the bar moves from where it is
        /// to <paramref name="finalPercent"/> over <paramref name="maxDuration"/> real seconds; the wait itself has no limit.
        /// </summary>
        internal IEnumerator WaitAndLerpLoadPercent(IEnumerator routine, float finalPercent, float maxDuration)
        {
            float startPercent = loadFraction;
            float t0 = Time.realtimeSinceStartup;
            while (routine.MoveNext())
            {
                float k = Math.Clamp((Time.realtimeSinceStartup - t0) / maxDuration, 0f, 1f);
                SetLoadPercent(startPercent + k * (finalPercent - startPercent));
                yield return null;
            }
            SetLoadPercent(finalPercent);
            yield return null;
        }

        // The screen toolkit's services: texts, fonts and the launch link.
        void CreateScreenServices()
        {
            var injector = DependencyInjector.instance;
            try
            {
                if (!injector.HasDependency<ILocalisationManager>()) injector.InitiateObject<LocalisationManager>();
            }
            catch (Exception e)
            {
                Debug.LogWarning("Boot: texts can't be localised (" + e.Message + "); going on without them.");
            }
            if (!injector.HasDependency<IFontStyleSheetManager>()) injector.InitiateObject<FontStyleSheetManager>();
            deepLinker = injector.HasDependency<IDeepLinker>() ? injector.GetDependency<IDeepLinker>() as DeepLinker : injector.InitiateObject<DeepLinker>();
            if (deepLinker is not null)
            {
                deepLinker.stateConfigurationFilePath = "UI/States/";
                deepLinker.InitaliseLinkData();
            }
        }

        void ConfigurePrivacyScreens()
        {
            if (NamedCreation.Service<IPrivacyUI>() is not PrivacyUIManager privacy) return;
            privacy.PrivacyPolicyURLs = new DefaultPrivacyPolicyURLs();
            // Headless runs open nothing; the window opens legal links with the desktop's own opener.
            if (!Runtime.Current.Options.Headless) privacy.LinkOpener = new ProcessUrlOpenerBackend();
        }
    }
}
