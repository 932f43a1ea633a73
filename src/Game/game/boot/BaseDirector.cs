using System.Collections;
using Brask.Lattice.Facet;

namespace BRASK.SKR.Lifecycle.Directors
{
    /// <summary>
    /// One phase of the game (splash, menu, a run): the screen state it shows, the transition state shown while it
    /// loads, and the systems and screen models it owns while it is loaded. Loading tears down the previous phase's
    /// scenes and container, creates this phase's objects, preloads and shows its state, then initialises them.
    /// </summary>
    public abstract class BaseDirector
    {
        /// <summary>The director's own systems and screen models; reused for every load.</summary>
        protected readonly SystemContainer container = new();

        readonly List<AsyncOperation> unloadScenes = new();
        readonly List<GameObject> rootObjects = new();
        readonly List<Scene> loadedScenes = new();
        bool isPreloading;
        float cleanupProgress;
        Action<Scene, LoadSceneMode>? onSceneLoaded;

        /// <summary>The director's systems and screen models.</summary>
        public SystemContainer Container => container;

        /// <summary>The screen state shown once loaded.</summary>
        public StateConfiguration? State { get; set; }

        /// <summary>The screen state shown while loading.</summary>
        public StateConfiguration? TransitionState { get; set; }

        /// <summary>Set when this director started preloading its state; never cleared.</summary>
        public bool IsPreloading => isPreloading;

        /// <summary>Progress of the current load's scene unloading (1 once cleanup finished; kept between loads).</summary>
        public float CleanupProgress => cleanupProgress;

        /// <summary>Load progress: 95 % the state's preload, 5 % the cleanup.</summary>
        public virtual float LoadProgress => 0.95f * PreloadProgress + 0.05f * cleanupProgress;

        /// <summary>The state's preload fraction once preloading started, else 0.</summary>
        public float PreloadProgress => isPreloading && State is { } s ? s.preloadProgress / 100f : 0f;

        /// <summary>Called before the load with the director loaded before (null at the first load).</summary>
        public abstract void OnLoadStart(BaseDirector? previousDirector);

        /// <summary>Creates the director's systems and screen models.</summary>
        public abstract IEnumerator BeforeScenesLoad();

        /// <summary>Called once the director's state is shown.</summary>
        public abstract void AfterScenesLoad();

        /// <summary>Called after the load, once the director is current.</summary>
        public abstract void OnLoadComplete();

        /// <summary>True for a state that is set and not on top of the screen stack.</summary>
        public static bool ShouldPushState(StateConfiguration? state)
        {
            if (state is null) return false;
            var machine = StateMachineManager.instance;
            return !machine.GetIsOnStack(state) || !machine.IsStateOnTop(state, false);
        }

        /// <summary>The whole load of this director after <paramref name="previous"/>.</summary>
        public IEnumerator Load(BaseDirector? previous)
        {
            StartCleanup();
            yield return PushState(TransitionState);
            yield return WaitForCleanup(previous);
            yield return BeforeScenesLoad();
            yield return LoadScenes();
            yield return PushState(State);
            AfterScenesLoad();
            container.InitializeAll();
        }

        /// <summary>True when the scene is not one of the transition state's scenes (exact names).</summary>
        protected bool CanUnloadScene(string sceneName)
        {
            var keep = TransitionState?.GetScenesToLoad();
            if (keep is null) return true;
            for (int i = 0; i < keep.Length; i++)
                if (string.Equals(keep[i], sceneName, StringComparison.Ordinal)) return false;
            return true;
        }

        void StartCleanup()
        {
            StateMachineManager.instance.ClearStack(StateConfiguration.ExitBehviour.ClearStack, true);
            unloadScenes.Clear();
            // A scene leaves the list the moment its unload starts, so the list is taken once, before any unload.
            // Objects kept across loads live in the persistent scene, which the list never holds.
            loadedScenes.Clear();
            int count = SceneManager.sceneCount;
            for (int i = 0; i < count; i++) loadedScenes.Add(SceneManager.GetSceneAt(i));
            for (int i = 0; i < loadedScenes.Count; i++)
            {
                var scene = loadedScenes[i];
                if (!scene.isLoaded || !CanUnloadScene(scene.name)) continue;
                scene.GetRootGameObjects(rootObjects);
                for (int r = 0; r < rootObjects.Count; r++)
                    if (EngineObject.Exists(rootObjects[r])) rootObjects[r].SetActive(false);
                rootObjects.Clear();
                var op = SceneManager.UnloadSceneAsync(scene);
                if (op is not null) unloadScenes.Add(op);
            }
            loadedScenes.Clear();
        }

        IEnumerator WaitForCleanup(BaseDirector? previous)
        {
            while (true)
            {
                bool done = true;
                float sum = 0f;
                for (int i = 0; i < unloadScenes.Count; i++)
                {
                    sum += unloadScenes[i].progress;
                    if (!unloadScenes[i].isDone) done = false;
                }
                cleanupProgress = unloadScenes.Count == 0 ? 1f : sum / unloadScenes.Count;
                if (done) break;
                yield return null;
            }
            unloadScenes.Clear();
            previous?.container.Unload();
            Resources.UnloadUnusedAssets();
            GC.Collect();
            cleanupProgress = 1f;
            yield return null;
        }

        IEnumerator LoadScenes()
        {
            var state = State;
            if (state is null) yield break;
            // The scene the state shows as active becomes active the moment it loads: objects its components create in
            // their first frame (the player's shark) then land in it, not in the transition screen's scene.
            onSceneLoaded ??= ActivateStateScene;
            SceneManager.sceneLoaded += onSceneLoaded;
            try
            {
                if (!state.preloading && !state.isLoaded)
                {
                    isPreloading = true;
                    state.PreloadConfiguration();
                }
                while (state.preloading) yield return null;
            }
            finally
            {
                SceneManager.sceneLoaded -= onSceneLoaded;
            }
        }

        void ActivateStateScene(Scene scene, LoadSceneMode mode)
        {
            var state = State;
            if (state is null) return;
            string wanted = state is BRASK.SKR.UI.BaseStateConfig config ? config.GetActiveSceneName() : state.GetRootSceneName();
            if (string.Equals(scene.name, wanted, StringComparison.Ordinal)) SceneManager.SetActiveScene(scene);
        }

        /// <summary>Pushes <paramref name="state"/> and waits until the state machine shows it on top (transitioning in counts).</summary>
        protected static IEnumerator PushState(StateConfiguration? state)
        {
            if (state is null) yield break;
            var machine = StateMachineManager.instance;
            machine.PushState(state);
            while (!machine.IsStateOnTop(state, true)) yield return null;
            yield return null;
        }
    }
}
