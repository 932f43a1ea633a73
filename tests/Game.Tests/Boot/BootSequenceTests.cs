using System.Collections;
using BRASK.SKR.Lifecycle;
using BRASK.SKR.Lifecycle.Directors;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Boot;

[Collection(WeaveCollection.Name)]
public sealed class BootSequenceTests
{
    /// <summary>Errors of the boot and the directors themselves (other areas may still log theirs while they are unfinished).</summary>
    static List<string> BootProblems(BootHost t) =>
        t.Messages(LogType.Exception)
            .Concat(t.Messages(LogType.Error).Where(m => m.Contains("director", StringComparison.OrdinalIgnoreCase) || m.StartsWith("Boot", StringComparison.Ordinal)
                || m.Contains("Push State Error", StringComparison.Ordinal) || m.Contains("Preloading", StringComparison.Ordinal)))
            .ToList();

    [Fact]
    public void AFirstStartWithoutSaveOrNetworkGoesSplashTitleRunMenuRunMenuAndTheBootObjectSurvives()
    {
        using var t = new BootHost();
        Assert.False(File.Exists(Path.Combine(t.DataFolder, "PlayerSaveData")));
        int settingsFrames = t.RunUntil(() => t.Director.Container.BackendSystems.OfType<SettingsDatabase>().Any(s => s.IsLoaded), 60, "the settings load");
        int toSplash = t.RunUntil(() => t.IsLoaded<SplashDirector>(), 300, "the splash load");
        Assert.True(settingsFrames + toSplash < 300);

        // A first start: consent is asked, then the title screen (the tutorial is not done).
        t.RunUntil(() => t.ConsentShown, 60, "the consent screen");
        t.GiveConsent();
        t.RunUntil(() => t.Director.Splash.FlowFinished, 10, "the end of the splash flow");
        t.Frame(5);
        Assert.Contains("UITitleScreen", t.SceneNames());

        t.PressPlay();
        t.RunUntil(() => t.IsLoaded<FtueDirector>(), 300, "the tutorial run");
        Assert.Contains("Level01", t.SceneNames());
        // The run's level is the active scene from its load on, so the player's shark is created in it (not in the
        // loading screen's scene, which is switched off under the run).
        t.Frame(2);
        var shark = EngineObject.FindFirstObjectOfType<PlayerAttackControl>(true)?.gameObject;
        Assert.NotNull(shark);
        Assert.Equal("Level01", shark!.scene.name);
        Assert.True(shark.activeInHierarchy);
        t.PressBack();
        t.RunUntil(() => t.IsLoaded<MenuDirector>(), 300, "the menu");
        Assert.Contains("UIHome", t.SceneNames());
        // Both scenes of the run went, although each unload shortens the scene list while cleanup walks it.
        Assert.DoesNotContain("Level01", t.SceneNames());
        Assert.DoesNotContain("UIInGameHUD", t.SceneNames());
        t.Load(4003);
        t.RunUntil(() => t.IsLoaded<GameplayDirector>() && t.Director.CurrentDirector is not FtueDirector, 300, "a run");
        t.PressBack();
        t.RunUntil(() => t.IsLoaded<MenuDirector>(), 300, "the menu again");

        // The boot object lives in the persistent scene, which the scene list never reports; its own scene is gone.
        Assert.True(EngineObject.Exists(t.Director));
        Assert.Equal("DontDestroyOnLoad", t.Director.gameObject.scene.name);
        Assert.DoesNotContain("Boot", t.SceneNames());
        Assert.NotNull(Deepbite.Engine.UI.EventSystem.current);
        Assert.True(Deepbite.Engine.UI.EventSystem.current!.enabled);
        Assert.Empty(BootProblems(t));
    }

    [Fact]
    public void APlayerWhoFinishedTheTutorialAndGaveConsentGoesFromTheSplashStraightToTheMenu()
    {
        string folder = Path.Combine(Path.GetTempPath(), "deepbite-boot-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new BootHost(folder))
            {
                first.RunUntil(() => first.IsLoaded<SplashDirector>(), 300, "the splash load");
                first.RunUntil(() => first.ConsentShown, 60, "the consent screen");
                first.GiveConsent();
                var save = NamedCreation.Service<ISaveSystem>()!;
                save.SaveData!.Player.SetCompletedFtue(true);
                save.SaveData.Player.Save();
                first.Frame(3);
            }
            using var t = new BootHost(folder);
            // The flow finds consent given and no conflict in the frame it starts, and asks for the menu at once.
            t.RunUntil(() => t.Director.CurrentDirector is SplashDirector, 400, "the splash load");
            Assert.True(t.Director.Splash.FlowFinished);
            Assert.True(t.Director.IsLoading);
            Assert.False(t.ConsentShown);
            t.RunUntil(() => t.IsLoaded<MenuDirector>(), 300, "the menu");
            Assert.DoesNotContain("UITitleScreen", t.SceneNames());
            Assert.Empty(BootProblems(t));
        }
        finally
        {
            BootHost.DeleteFolder(folder);
        }
    }

    [Fact]
    public void WithoutAConsentScreenTheSplashDoesNotWaitForeverAndTrackingStaysOff()
    {
        using var t = new BootHost();
        // The boot scene names no consent popup: nobody could finish the flow.
        t.Director.splashDirectorData.PrivacyPopup.SetAssetId("");
        t.RunUntil(() => t.Director.Splash.FlowFinished, 400, "the end of the splash flow");
        t.Frame(5);
        Assert.Contains("UITitleScreen", t.SceneNames());
        Assert.Contains(t.Messages(LogType.Error), m => m.StartsWith("Splash director: no consent screen is configured", StringComparison.Ordinal));
        var privacy = NamedCreation.Service<Brask.Lattice.PrivacyUI.IPrivacyUI>()!;
        Assert.False(privacy.GetPrivacyManager().GetPrivacyFlowCompleted());
        Assert.False(privacy.GetAnalyticsTracking());
        Assert.False(privacy.GetMarketingTracking());
    }

    [Fact]
    public void TheLoadingBarMovesToPointThreeThenPointSevenThenPointEight()
    {
        using var t = new BootHost();
        var seen = new List<float>();
        for (int i = 0; i < 400 && !t.Director.BootFinished; i++)
        {
            t.Frame();
            if (seen.Count == 0 || seen[^1] != t.Director.LoadFraction) seen.Add(t.Director.LoadFraction);
        }
        Assert.True(t.Director.BootFinished);
        for (int i = 1; i < seen.Count; i++) Assert.True(seen[i] >= seen[i - 1], "the bar went back: " + string.Join(", ", seen));
        int at3 = seen.IndexOf(0.3f), at7 = seen.IndexOf(0.7f), at8 = seen.IndexOf(0.8f);
        Assert.True(at3 >= 0 && at7 > at3 && at8 > at7, "bar values: " + string.Join(", ", seen));
        Assert.Equal(0.8f, seen[^1]);
        // The Splash director continues from there.
        Assert.Equal(0.8f, t.Director.Splash.ExtraLoadProgress);
    }

    static IEnumerator Frames(int n)
    {
        for (int i = 0; i < n; i++) yield return null;
    }

    [Fact]
    public void ASlowWaitMovesTheBarForItsMaximumDurationThenHoldsItUntilTheWaitEnds()
    {
        using var t = new BootHost();
        t.RunUntil(() => t.Director.BootFinished, 400, "the boot");
        t.Director.SetLoadPercent(0f);
        // A 5 s wait at 60 frames a second: the bar reaches 0.3 after 2 s and stays there.
        var handle = t.Director.StartRoutine(t.Director.WaitAndLerpLoadPercent(Frames(300), 0.3f, 2f));
        t.Frame(60);
        Assert.InRange(t.Director.LoadFraction, 0.13f, 0.17f);
        t.Frame(70);
        Assert.Equal(0.3f, t.Director.LoadFraction, 4);
        t.Frame(150);
        Assert.Equal(0.3f, t.Director.LoadFraction, 4);
        Assert.False(handle.IsFinished);
        t.Frame(30);
        Assert.True(handle.IsFinished);
        Assert.Equal(0.3f, t.Director.LoadFraction);
    }

    [Fact]
    public void ADirectorLoadRequestedWhileAnotherRunsIsIgnored()
    {
        using var t = new BootHost();
        t.RunUntil(() => t.IsLoaded<SplashDirector>(), 300, "the splash load");
        var settings = t.Director.Container.BackendSystems.OfType<SettingsDatabase>().Single();
        var gameplay = settings.Get<DirectorSetting>(4003)!;
        var menu = settings.Get<DirectorSetting>(4002)!;
        t.Director.LoadDirector(gameplay);
        Assert.True(t.Director.IsLoading);
        t.Director.LoadDirector(menu);
        t.Frame();
        t.Director.LoadDirector(menu);
        t.RunUntil(() => !t.Director.IsLoading, 300, "the run's load");
        Assert.IsType<GameplayDirector>(t.Director.CurrentDirector);
        t.Frame(10);
        Assert.IsType<GameplayDirector>(t.Director.CurrentDirector);
        Assert.False(t.Director.IsLoading);
    }

    [Fact]
    public void TheSplashLoadsWhenItsAnimationReportsItsEndAndOnlyAfterTheTimeOutWithoutIt()
    {
        int withAnimation, withoutAnimation;
        using (var t = new BootHost())
        {
            withAnimation = t.RunUntil(() => t.Director.BootFinished, 700, "the boot");
            Assert.True(t.Director.CanLoadSplashDirector);
        }
        using (var t = new BootHost())
        {
            // Without the splash animation nothing reports its end: the time-out (10 s of real time) decides.
            var splash = EngineObject.FindFirstObjectOfType<SplashAnimation>(true)!;
            EngineObject.DestroyImmediate(splash);
            withoutAnimation = t.RunUntil(() => t.Director.BootFinished, 700, "the boot after the time-out");
            Assert.False(t.Director.CanLoadSplashDirector);
        }
        Assert.InRange(withAnimation, 1, 150);
        Assert.InRange(withoutAnimation, 595, 610);
    }

    [Fact]
    public void AnUnknownDirectorTypeIsIgnoredAndMissingClassesAreListed()
    {
        using var t = new BootHost();
        t.RunUntil(() => t.Director.BootFinished, 400, "the boot");
        t.RunUntil(() => !t.Director.IsLoading, 300, "the splash load");
        var odd = DataAsset.CreateInstance<DirectorSetting>();
        odd.directorType = (DirectorType)7;
        t.Director.LoadDirector(odd);
        Assert.False(t.Director.IsLoading);
        // Every class the boot could not create is named in the log, and nothing stands in for it.
        foreach (var name in t.Director.MissingObjects)
        {
            Assert.Contains(t.Messages(LogType.Warning), m => m == "Boot: " + name + " is not part of this build; going on without it.");
            Assert.Null(NamedCreation.FindType(name));
        }
    }
}

