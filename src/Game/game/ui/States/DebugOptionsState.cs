namespace BRASK.SKR.UI
{
    /// <summary>The developer options: the game pauses while they are shown.</summary>
    public class DebugOptionsState : UIBaseState
    {
        IAppStateSystem? appStateSystem;

        protected override void Awake()
        {
            base.Awake();
            appStateSystem = Service<IAppStateSystem>("pausing the game");
        }

        /// <summary>The base, then the game pauses.</summary>
        protected override void OnEnable()
        {
            base.OnEnable();
            appStateSystem?.Pause();
        }

        /// <summary>The game runs again; no frame-rate statistics are sent for this screen.</summary>
        protected override void OnDisable()
        {
            appStateSystem?.Unpause();
        }
    }
}
