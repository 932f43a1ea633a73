/*
 * Pushes the shipped screen states onto a real state machine and checks which services they call
 * when shown, covered or closed. Each test registers Recorder proxies for the services, then the
 * screen models, and only then pushes configurations loaded from content. Pushing ScreenDemoDetail
 * on top is the usual way to hide the state under test. The recorded calls are read afterwards, so
 * the asserts depend on the frames run before them.
 */
using System.Reflection;
using Brask.Lattice.Facet;
using Brask.Lattice.PrivacyUI;
using Brask.Lattice.Weave;
using BRASK.SKR.Analytics;
using BRASK.SKR.Audio;
using BRASK.SKR.FTUE;
using BRASK.SKR.TrophyRoad;
using BRASK.SKR.UI;
using Deepbite.Game.Tests.Binding;
using Deepbite.Game.Tests.Gameplay.Swim;

namespace Deepbite.Game.Tests.Screens;

/// <summary>What the game's screen states do when they are shown and hidden.</summary>
[Collection(WeaveCollection.Name)]
public sealed class GameStatesTests
{
    [Fact]
    public void AResultsScreenShownAgainAfterAnotherScreenClosesTheRunOnce()
    {
        using var t = new ShippedScreensHost();
        var session = new FakeSessionSystem();
        DependencyInjector.instance.RegisterInterfaces(session);
        var road = Recorder.Register<ITrophyRoadSystem>();
        var core = Recorder.Register<ICoreAnalyticsSystem>();
        // Makes the tutorial step reportable, so that the two hidings below could send it twice.
        var tutorial = Recorder.Register<ITutorialAnalyticsSystem>().Returns(nameof(ITutorialAnalyticsSystem.IsFirstGameAfterFtue), true);
        var audio = Recorder.Register<IAudioSystem>();
        var saveData = new PlayerSaveData();
        Recorder.Register<ISaveSystem>().Returns(nameof(ISaveSystem.SaveData), saveData);

        ShippedScreensTests.RegisterScreenModels();
        var results = Resources.Load<StateConfiguration>("UI/States/Results")!;
        var other = Resources.Load<StateConfiguration>("UI/States/ScreenDemoDetail")!;
        // The pushes and the step back show the results twice and hide them twice. Work that
        // belongs to the end of a run must happen on only one of those rounds.
        t.PushAndSettle(results);
        t.PushAndSettle(other);
        t.Machine.BackToPreviousStateOnStack();
        Assert.True(t.Host.RunUntil(() => t.Idle && t.Machine.IsStateOnTop(results, false), 600));
        t.PushAndSettle(other);

        Assert.True(session.IsGameOver);
        Assert.Equal(1, road.Count(nameof(ITrophyRoadSystem.EarnScore)));
        Assert.Equal(1, core.Count(nameof(ICoreAnalyticsSystem.SendContextStopped)));
        Assert.Equal(1, saveData.Player.NumberOfSessions);
        // Hidden twice, reported once.
        Assert.Equal(1, tutorial.Count(nameof(ITutorialAnalyticsSystem.SendFtueStepCompleted)));
        // Single also fails on a second report, and the first argument tells which step was
        // completed.
        Assert.Equal(FtueAnalyticsStepID.GameloopResults, tutorial.Calls.Single(c => c.name == nameof(ITutorialAnalyticsSystem.SendFtueStepCompleted)).args[0]);
        // The listener goes back to the sound engine at every showing; that is harmless and keeps it there.
        Assert.Equal(2, audio.Count(nameof(IAudioSystem.RelocateAudioListener)));
        Assert.Empty(t.Errors());
    }

    /// <summary>
    /// The flag says whether hiding the state must send the statistics once or not at all.
    /// </summary>
    public static TheoryData<string, bool> TechStatStates => new()
    {
        { "LoadingScreen", true }, { "SplashLoader", true }, { "Home", true }, { "InGameHUD", true }, { "SharkSelect", true },
        { "TitleScreen", false }, { "Privacy", false }, { "Results", false }, { "InGameOptions", false },
    };

    [Theory]
    [MemberData(nameof(TechStatStates))]
    public void HidingAStateSendsFrameRateStatisticsOnlyWhereTheScreenHasNoReportOfItsOwn(string state, bool sends)
    {
        using var t = new ShippedScreensHost();
        // The same counter is handed out whichever state asks. ScreenDemoDetail may receive it
        // too, but it is still showing at the asserts and has not been hidden.
        var counter = new CountingTechStats();
        var analytics = Recorder.Register<IGameAnalyticsSystem>().Returns(nameof(IGameAnalyticsSystem.GetTechStatsTrackerForState), counter);
        if (state == "Results") DependencyInjector.instance.RegisterInterfaces(new FakeSessionSystem());

        ShippedScreensTests.RegisterScreenModels();
        var config = Resources.Load<StateConfiguration>("UI/States/" + state)!;
        t.PushAndSettle(config);
        // Read now, because currentState is another object after the next push.
        var type = t.Machine.currentState!.GetType();
        t.PushAndSettle(Resources.Load<StateConfiguration>("UI/States/ScreenDemoDetail")!);

        // First, not Single: the state pushed on top may ask for a tracker as well. The tracker is
        // requested by the concrete type of the state.
        Assert.Equal(type, analytics.Calls.First(c => c.name == nameof(IGameAnalyticsSystem.GetTechStatsTrackerForState)).args[0]);
        Assert.Equal(sends ? 1 : 0, counter.sent);
    }

    /// <summary>
    /// The menu compares the values at closing with those at opening. Music going 1, 0.5, 1 ends
    /// where it began and sends nothing; quality going from 1 to 2 sends quality 2 with music 1 and
    /// effects 0.8.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.5f, 1f }, 1, 1, false)]      // music changed and changed back
    [InlineData(new float[0], 1, 2, true)]             // only the quality changed: all three are sent
    [InlineData(new[] { 0.25f }, 1, 1, true)]
    public void ThePauseMenuPausesAndReportsOnlyOptionsThatEndedUpDifferent(float[] musicSteps, int qualityBefore, int qualityAfter, bool reported)
    {
        using var t = new ShippedScreensHost();
        var app = Recorder.Register<IAppStateSystem>();
        var analytics = Recorder.Register<IGameAnalyticsSystem>().Returns(nameof(IGameAnalyticsSystem.GetTechStatsTrackerForState), new CountingTechStats());
        // The answers below capture these locals and read them at each call, so assigning to a
        // local later changes what the service reports while the menu is open.
        float music = 1f, sfx = 0.8f;
        int quality = qualityBefore;
        Recorder.Register<IAudioDataManager>().Answers(nameof(IAudioDataManager.GetMusicGroupVolume), _ => music).Answers(nameof(IAudioDataManager.GetSFXGroupVolume), _ => sfx);
        Recorder.Register<IDeviceQualityDataManager>().Answers(nameof(IDeviceQualityDataManager.GetCurrentQualityLevel), _ => quality);

        ShippedScreensTests.RegisterScreenModels();
        var options = Resources.Load<StateConfiguration>("UI/States/InGameOptions")!;
        t.PushAndSettle(Resources.Load<StateConfiguration>("UI/States/InGameHUD")!);
        t.PushAndSettle(options);
        Assert.Equal(1, app.Count(nameof(IAppStateSystem.Pause)));
        // No frame runs between the steps, so the menu can see only the last value. An empty list
        // leaves the music at 1.
        foreach (var m in musicSteps) music = m;
        quality = qualityAfter;
        t.Machine.BackToPreviousStateOnStack();
        Assert.True(t.Host.RunUntil(() => t.Idle && !t.Machine.GetIsOnStack(options), 600));
        // The popup's scene is destroyed a frame or two after it left the stack; its state is hidden then.
        t.Host.RunFrames(5);

        Assert.Equal(1, app.Count(nameof(IAppStateSystem.Unpause)));
        var sent = analytics.Calls.Where(c => c.name == nameof(IGameAnalyticsSystem.SendSettingsChanged)).ToList();
        Assert.Equal(reported ? 1 : 0, sent.Count);
        // The order is quality, music, effects. The elements are compared as boxed values, so
        // their types must match too: an int and two floats.
        if (reported) Assert.Equal(new object[] { qualityAfter, music, sfx }, sent[0].args);
    }

    [Fact]
    public void LeavingSharkSelectPutsTheEquippedSharkBack()
    {
        using var t = new ShippedScreensHost();
        var sharks = Recorder.Register<ISharkSelectDataManager>().Returns(nameof(ISharkSelectDataManager.EquippedSharkKey), 2);
        ShippedScreensTests.RegisterScreenModels();
        t.PushAndSettle(Resources.Load<StateConfiguration>("UI/States/SharkSelect")!);
        t.PushAndSettle(Resources.Load<StateConfiguration>("UI/States/ScreenDemoDetail")!);
        var select = sharks.Calls.Where(c => c.name == nameof(ISharkSelectDataManager.SelectShark)).ToList();
        // Single also shows that opening the screen selects nothing; the one call carries the
        // equipped key 2.
        Assert.Single(select);
        Assert.Equal(2, select[0].args[0]);
    }

    [Fact]
    public void TheConsentPopupReportsItsShowingAndTheChoicesItClosedWith()
    {
        using var t = new ShippedScreensHost();
        var consent = Recorder.Register<IConsentAnalyticsSystem>();
        Recorder.Register<IPrivacyUI>().Returns(nameof(IPrivacyUI.GetAge), 21).Returns(nameof(IPrivacyUI.GetAnalyticsTracking), true)
            .Returns(nameof(IPrivacyUI.GetMarketingTracking), false);
        ShippedScreensTests.RegisterScreenModels();
        // The splash screen is pushed first because the popup's report is expected to name the
        // context it was opened over, here "Splash".
        t.PushAndSettle(Resources.Load<StateConfiguration>("UI/States/SplashLoader")!);
        var privacy = Resources.Load<StateConfiguration>("UI/States/Privacy")!;
        t.PushAndSettle(privacy);
        Assert.Equal("Splash", consent.Calls.Single(c => c.name == nameof(IConsentAnalyticsSystem.SendContextConsentPopupDisplayed)).args[0]);
        t.Machine.BackToPreviousStateOnStack();
        Assert.True(t.Host.RunUntil(() => t.Idle && !t.Machine.GetIsOnStack(privacy), 600));
        t.Host.RunFrames(5);
        // Sent on closing, with the choices and the age that the privacy service answers at that
        // time.
        var resolved = consent.Calls.Single(c => c.name == nameof(IConsentAnalyticsSystem.SendContextConsentPopupResolved));
        var data = (PrivacyTrackingData)resolved.args[0]!;
        Assert.True(data.analyticsTracking);
        Assert.False(data.marketingTracking);
        Assert.Equal(21, resolved.args[1]);
    }

    /// <summary>
    /// Counts the sends only, which is enough to tell none from one.
    /// </summary>
    sealed class CountingTechStats : ITechStatCounter
    {
        public int sent;
        public void SendTechStatsEvent() => sent++;
    }
}

/// <summary>
/// A stand-in for any service interface: records every call and answers with what it was told, else the default of
/// the result type (initialised reads true, so models built on it count as ready).
/// </summary>
public class Recorder : DispatchProxy
{
    /// <summary>
    /// Keyed by the method name alone, so overloads share one answer and a later answer replaces an
    /// earlier one.
    /// </summary>
    readonly Dictionary<string, Func<object?[], object?>> m_answers = new(StringComparer.Ordinal);

    public List<(string name, object?[] args)> Calls { get; } = new();

    public static Recorder Register<T>() where T : class
    {
        // The proxy object both implements T and derives from Recorder, which is why it can be
        // cast either way. T must extend IInjectedType, or the cast in the next statement throws.
        var proxy = DispatchProxy.Create<T, Recorder>();
        DependencyInjector.instance.RegisterInterfaces((IInjectedType)proxy);
        return (Recorder)(object)proxy;
    }

    public Recorder Returns(string member, object? value) => Answers(member, _ => value);

    /// <summary>
    /// A property read arrives in Invoke as "get_" plus its name, while nameof gives the bare name.
    /// Storing both lets EquippedSharkKey and GetAge be set up in the same way.
    /// </summary>
    public Recorder Answers(string member, Func<object?[], object?> answer)
    {
        m_answers[member] = answer;
        m_answers["get_" + member] = answer;
        return this;
    }

    /// <summary>
    /// Matches the exact method name, without the "get_" that Answers adds, so a property read has
    /// to be counted under its getter's name.
    /// </summary>
    public int Count(string member) => Calls.Count(c => c.name == member);

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        var name = targetMethod!.Name;
        args ??= [];
        // Recorded before the answer is looked up, so a call whose answer throws is still counted.
        Calls.Add((name, args));
        // Set answers come before the ready default below, so a test can make a service report
        // that it is not initialised.
        if (m_answers.TryGetValue(name, out var answer)) return answer(args);
        if (name == "get_initialised" || name == "get_IsInitialized") return true;
        var type = targetMethod.ReturnType;
        // An int gives 0 and a bool false; void and reference types give null.
        return type.IsValueType && type != typeof(void) ? Activator.CreateInstance(type) : null;
    }
}
