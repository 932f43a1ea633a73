using BRASK.SKR.Analytics;
using BRASK.SKR.FTUE;

namespace BRASK.SKR.UI
{
    /// <summary>The title screen of a first start: reports its showing and the press of its start button as tutorial steps.</summary>
    public class MenuTitleState : UIBaseState
    {
        ITutorialAnalyticsSystem? tutorialAnalyticsSystem;

        /// <summary>The base, then the title-screen step.</summary>
        protected override void OnEnable()
        {
            base.OnEnable();
            tutorialAnalyticsSystem = Service<ITutorialAnalyticsSystem>("the title-screen tutorial step");
            tutorialAnalyticsSystem?.SendFtueStepCompleted(FtueAnalyticsStepID.TitleScreen);
        }

        /// <summary>Leaving the title screen is the start-button step; no frame-rate statistics are sent.</summary>
        protected override void OnDisable()
        {
            tutorialAnalyticsSystem?.SendFtueStepCompleted(FtueAnalyticsStepID.StartButton);
        }
    }
}
