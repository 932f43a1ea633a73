using BRASK.SKR.Analytics;
using BRASK.SKR.Audio;
using BRASK.SKR.FTUE;
using BRASK.SKR.TrophyRoad;

namespace BRASK.SKR.UI
{
    /// <summary>
    /// The results screen, which closes the run: the listener returns to the sound engine, the session ends, the
    /// context-stopped report goes out, the player record counts the session and its play time, and the run's score
    /// goes to the trophy road (whose score event starts the results screen's replay).
    /// </summary>
    /// <remarks>
    /// The screen is shown again whenever a popup over it closes. The close-out belongs to the run, not to the
    /// showing: it runs only while the session has not ended yet, so score, trophies, coins and the session count
    /// are granted once per run however often the screen comes back.
    /// </remarks>
    public class ResultsState : UIBaseState
    {
        ITutorialAnalyticsSystem? tutorialAnalyticsSystem;
        bool wasFirstGameAfterFtue;

        /// <summary>The base, then the run's close-out.</summary>
        protected override void OnEnable()
        {
            base.OnEnable();
            CloseRun();
        }

        /// <summary>After the first run that follows the tutorial, its results step; no frame-rate statistics are sent.</summary>
        protected override void OnDisable()
        {
            if (!wasFirstGameAfterFtue || tutorialAnalyticsSystem is null) return;
            // Once per run as well: hiding the screen under a popup and again when leaving it is one step.
            wasFirstGameAfterFtue = false;
            tutorialAnalyticsSystem.SendFtueStepCompleted(FtueAnalyticsStepID.GameloopResults);
        }

        void CloseRun()
        {
            var audio = Service<IAudioSystem>("moving the audio listener back");
            audio?.RelocateAudioListener(audio.AudioManagerTransform);

            var session = Service<ISessionSystem>("the run's close-out");
            if (session is null || session.IsGameOver) return;
            session.OnResultsScreenLoaded();

            var injector = Brask.Lattice.Weave.DependencyInjector.instance;
            tutorialAnalyticsSystem = injector.HasDependency<ITutorialAnalyticsSystem>() ? injector.GetDependency<ITutorialAnalyticsSystem>() : null;
            if (tutorialAnalyticsSystem is not null) wasFirstGameAfterFtue = tutorialAnalyticsSystem.IsFirstGameAfterFtue;

            float duration = session.GetSessionDuration();
            Service<ICoreAnalyticsSystem>("the context-stopped report")?.SendContextStopped(duration);

            var save = Service<ISaveSystem>("counting the session in the player record");
            var player = save?.SaveData?.Player;
            if (player is not null)
            {
                player.AddSession();
                player.AddPlayTime((int)duration);
                player.Save();
            }

            Service<ITrophyRoadSystem>("the trophy road's score")?.EarnScore((int)session.Score);
            save?.UploadSaveToCloud();
        }
    }
}
