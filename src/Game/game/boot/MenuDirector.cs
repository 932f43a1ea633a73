using System.Collections;
using BRASK.SKR.Analytics;
using BRASK.SKR.Audio;

namespace BRASK.SKR.Lifecycle.Directors
{
    /// <summary>The main menu: its analytics and screen models, the menu music and the loading-complete report.</summary>
    public sealed class MenuDirector : SKRDirector
    {
        float timeAtStart;

        /// <summary>Unscaled seconds since start when the last load after a run began; 0 until then.</summary>
        public float TimeAtStart => timeAtStart;

        public override void OnLoadStart(BaseDirector? previousDirector)
        {
            if (previousDirector is GameplayDirector) timeAtStart = Time.unscaledTime;
        }

        public override IEnumerator BeforeScenesLoad()
        {
            NamedCreation.CreateAll(container, CreationLists.MenuSystems, "Menu director");
            NamedCreation.CreateAll(container, CreationLists.MenuDataManagers, "Menu director");
            ExtraLoadProgress += 0.1f;
            yield break;
        }

        public override void AfterScenesLoad()
        {
        }

        public override void OnLoadComplete()
        {
            NamedCreation.Service<IAudioDataManager>()?.PlayMenuHomeMusic();
            var analytics = NamedCreation.Service<IGameAnalyticsSystem>();
            if (analytics is null) return;
            float now = Time.unscaledTime;
            if (timeAtStart > 0f) analytics.SendLoadingComplete(LoadingType.GameplayToMenu, now - timeAtStart);
            else analytics.SendLoadingComplete(LoadingType.AppStartToMainMenu, now);
        }
    }
}
