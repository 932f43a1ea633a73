using System.Collections;
using Brask.Lattice.Facet;
using Brask.Lattice.Weave;
using BRASK.SKR.Analytics;

#pragma warning disable CS0649 // fields set from content files

namespace BRASK.SKR.UI
{
    /// <summary>
    /// The game's screen state: a state component on the root object of a screen's root scene. Game screens are
    /// ready to show as soon as they are configured; after each push the screen's scene becomes the active scene and,
    /// 0.1 s of game time later, the listed objects are switched off and on again so that their own enable hooks
    /// run with the screen in place. While it is shown, the frame-rate statistics of its state type are counted and
    /// sent when it is hidden.
    /// </summary>
    public class UIBaseState : State
    {
        /// <summary>Switched off and on again 0.1 s after every push.</summary>
        [Stored] public GameObject?[] objectsForPostEnable = [];

        static readonly WaitForSeconds waitEnable = new(0.1f);

        ITechStatCounter? _techStatCounter;

        /// <summary>The frame-rate statistics counter of this visit, or null.</summary>
        protected ITechStatCounter? TechStatCounter => _techStatCounter;

        /// <summary>The state machine's enable behaviour, then the frame-rate counter of this state type when game analytics runs.</summary>
        protected override void OnEnable()
        {
            base.OnEnable();
            var injector = DependencyInjector.instance;
            if (injector.HasDependency<IGameAnalyticsSystem>())
                _techStatCounter = injector.GetDependency<IGameAnalyticsSystem>()?.GetTechStatsTrackerForState(GetType());
        }

        /// <summary>Sends the visit's frame-rate statistics; states with their own hide behaviour replace this.</summary>
        protected override void OnDisable()
        {
            _techStatCounter?.SendTechStatsEvent();
        }

        /// <summary>Takes the configuration; unless it is preloading, the screen is ready at once.</summary>
        public override void PrePushConfiguration(StateConfiguration stateConfiguration)
        {
            base.PrePushConfiguration(stateConfiguration);
            if (currentConfiguration is { preloading: false }) SetReadyToDisplay();
        }

        /// <summary>Shows or hides the state's scenes, then starts the active-scene and post-enable routines.</summary>
        public override void PostPushConfiguration(bool preventEnable)
        {
            base.PostPushConfiguration(preventEnable);
            // A state left switched off (a step of a jump) has nothing to run; its routines would stop at once.
            if (!gameObject.activeInHierarchy) return;
            StartRoutine(SetActiveScene());
            StartRoutine(EnableAfterDelay());
        }

        // The wanted scene is looked up anew on every step: it may still be loading.
        IEnumerator SetActiveScene()
        {
            while (true)
            {
                var scene = WantedActiveScene();
                if (scene.IsValid() && scene.isLoaded)
                {
                    SceneManager.SetActiveScene(scene);
                    yield break;
                }
                yield return null;
            }
        }

        Scene WantedActiveScene() =>
            currentConfiguration is BaseStateConfig config ? SceneManager.GetSceneByName(config.GetActiveSceneName()) : default;

        IEnumerator EnableAfterDelay()
        {
            yield return waitEnable;
            var list = objectsForPostEnable;
            if (list is null) yield break;
            for (int i = 0; i < list.Length; i++)
            {
                var go = list[i];
                if (!EngineObject.Exists(go)) continue;
                go!.SetActive(false);
                go.SetActive(true);
            }
        }

        /// <summary>
        /// The registered service of <typeparamref name="T"/>, or null with a warning naming what is skipped. States
        /// expect their services; a screen shown outside a director (a test scene, a gallery) goes on without them.
        /// </summary>
        protected T? Service<T>(string skipped) where T : class
        {
            var injector = DependencyInjector.instance;
            if (injector.HasDependency<T>()) return injector.GetDependency<T>();
            Debug.LogWarning(GetType().Name + ": no " + typeof(T).Name + " is registered; " + skipped + " is skipped.");
            return null;
        }
    }
}
