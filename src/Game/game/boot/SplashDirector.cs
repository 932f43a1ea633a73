using System.Collections;
using Brask.Lattice.Facet;
using Brask.Lattice.PrivacyUI;
using BRASK.SKR.Analytics;
using BRASK.SKR.FTUE;
using TernPrivacyCore;

namespace BRASK.SKR.Lifecycle.Directors
{
    /// <summary>
    /// The first screen: waits for the consent flow and any save conflict, then loads the menu for a player who has
    /// finished the tutorial and shows the title screen to everyone else.
    /// </summary>
    public sealed class SplashDirector : SKRDirector
    {
        ISaveSystem? saveSystem;
        PrivacyManager? privacyManager;

        /// <summary>The Menu director's setting and the flow's screens (from the boot scene).</summary>
        public SplashDirectorData Data { get; set; } = new();

        /// <summary>The player's tutorial-completed flag.</summary>
        public bool HasCompletedFtue => saveSystem?.SaveData?.Player.HasCompletedFtue ?? false;

        /// <summary>True while the consent flow is not completed.</summary>
        public bool NeedToWaitForPrivacyFlow => privacyManager is { } p && !p.GetPrivacyFlowCompleted();

        /// <summary>True while a save conflict waits for the player (never in this build).</summary>
        public bool NeedToWaitForConflictResolution => saveSystem?.SaveFileConflict ?? false;

        /// <summary>True once the flow has finished (the menu requested or the title pushed).</summary>
        public bool FlowFinished { get; private set; }

        public override void OnLoadStart(BaseDirector? previousDirector)
        {
        }

        public override IEnumerator BeforeScenesLoad()
        {
            NamedCreation.CreateAll(container, CreationLists.SplashSystems, "Splash director");
            NamedCreation.CreateAll(container, CreationLists.SplashDataManagers, "Splash director");
            yield break;
        }

        public override void AfterScenesLoad()
        {
        }

        public override void OnLoadComplete()
        {
            saveSystem = NamedCreation.Service<ISaveSystem>();
            var privacy = NamedCreation.Service<IPrivacyUI>();
            privacyManager = privacy?.GetPrivacyManager();
            if (privacy is null) Debug.LogWarning("Splash director: no privacy screens are registered; the consent flow is not waited for.");
            if (!HasCompletedFtue) NamedCreation.Service<ITutorialAnalyticsSystem>()?.SendFtueStepCompleted(FtueAnalyticsStepID.GameBoot);
            FlowFinished = false;
            var update = NamedCreation.Service<IUpdateSystem>();
            if (update is not null) update.StartRoutine(Flow(), this);
            else Debug.LogError("Splash director: no update loop is registered; the splash flow can't run.");
        }

        IEnumerator Flow()
        {
            var machine = StateMachineManager.instance;
            var privacyPopup = Data.PrivacyPopup.Asset as StateConfiguration;
            if (privacyPopup is null && NeedToWaitForPrivacyFlow)
            {
                // Nobody could ever answer: the flow stays unfinished and tracking stays off, but the game goes on.
                Debug.LogError("Splash director: no consent screen is configured; the consent flow is left unfinished and tracking stays off.");
                privacyManager = null;
            }
            while (NeedToWaitForPrivacyFlow)
            {
                if (privacyPopup is not null && !machine.IsStateOnTop(privacyPopup, true)) machine.PushState(privacyPopup);
                yield return null;
            }
            var conflictPopup = Data.SaveConflictPopup.Asset as StateConfiguration;
            while (NeedToWaitForConflictResolution)
            {
                if (conflictPopup is not null && !machine.IsStateOnTop(conflictPopup, true)) machine.PushState(conflictPopup);
                yield return null;
            }
            FlowFinished = true;
            if (HasCompletedFtue)
            {
                var menu = Data.MenuDirector.Asset;
                var directors = NamedCreation.Service<IDirectorSystem>();
                if (menu is not null && directors is not null) directors.LoadDirector(menu);
                else Debug.LogError("Splash director: the menu can't be loaded (no menu director setting or no director system).");
            }
            else
            {
                machine.PushState(Data.TitleScreen.Asset as StateConfiguration);
            }
        }
    }
}
