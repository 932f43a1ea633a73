using System.Collections;
using BRASK.SKR.Lifecycle.Directors;

namespace BRASK.SKR.Lifecycle
{
    /// <summary>
    /// The scene component that loads directors one at a time: a request while a load runs is ignored (no queue).
    /// It owns the run-long container of the systems that live for the whole application.
    /// </summary>
    public abstract class DirectorSystemBase : MonoBehaviour
    {
        /// <summary>The systems and screen models that live for the whole run.</summary>
        protected readonly SystemContainer container = new();

        BaseDirector? currentDirector;
        bool loading;
        RoutineHandle? loadRoutine;
        RoutineHandle? progressRoutine;

        /// <summary>The director loaded last; null before the first load.</summary>
        public BaseDirector? CurrentDirector => currentDirector;

        /// <summary>The run-long container.</summary>
        public SystemContainer Container => container;

        /// <summary>True while a director load runs.</summary>
        public bool IsLoading => loading;

        /// <summary>Shows the loading fraction.</summary>
        public abstract void SetLoadPercent(float fraction);

        /// <summary>
        /// Starts loading <paramref name="director"/> with the states of <paramref name="setting"/>, unless a load runs
        /// (then nothing happens). True when the load started.
        /// </summary>
        public bool LoadDirector(SKRDirector director, DirectorSetting setting)
        {
            ArgumentNullException.ThrowIfNull(director);
            ArgumentNullException.ThrowIfNull(setting);
            if (loading) return false;
            director.State = AsState(setting.State, setting, "state");
            director.TransitionState = AsState(setting.TransitionState, setting, "transitionState");
            // The first steps run inside StartRoutine; the flag is set first so a request made from them is refused.
            loading = true;
            var handle = StartRoutine(LoadRoutine(director));
            if (loading)
            {
                loadRoutine = handle;
                progressRoutine = StartRoutine(ProgressRoutine(director));
            }
            return true;
        }

        /// <summary>Hook for the boot: runs after a load has completed, with the director that loaded.</summary>
        protected virtual void OnDirectorLoaded(BaseDirector director)
        {
        }

        IEnumerator LoadRoutine(SKRDirector director)
        {
            director.OnLoadStart(currentDirector);
            yield return director.Load(currentDirector);
            currentDirector = director;
            if (progressRoutine is not null) StopRoutine(progressRoutine);
            progressRoutine = null;
            loadRoutine = null;
            loading = false;
            director.ExtraLoadProgress = 0f;
            director.OnLoadComplete();
            OnDirectorLoaded(director);
        }

        IEnumerator ProgressRoutine(SKRDirector director)
        {
            while (true)
            {
                SetLoadPercent(director.LoadProgress);
                yield return null;
            }
        }

        static Brask.Lattice.Facet.StateConfiguration? AsState(DataAsset? asset, DirectorSetting setting, string field)
        {
            if (asset is null) return null;
            if (asset is Brask.Lattice.Facet.StateConfiguration state) return state;
            Debug.LogError("The director setting '" + setting.name + "' has a " + field + " that is not a screen state: " + asset.name);
            return null;
        }
    }
}
