/*
 * Drives the consent manager the way a player would: set an age, flip the toggles, accept once to
 * reach the settings page and again to finish. The tests compare what the manager shows, what
 * PlayerPrefs stores and what PrivacyTestHost recorded as announced; these may differ while the
 * player edits and must agree after the second accept. The host's rules let players choose from
 * 13, with analytics off and marketing on as defaults.
 */
using Brask.Lattice.PrivacyUI;
using Deepbite.Game.Tests.Binding;
using TernPrivacyCore;

namespace Deepbite.Game.Tests.Privacy;

/// <summary>
/// Tests in one xUnit collection don't run at the same time. That matters here because PlayerPrefs,
/// the injector and the manager's announcement event are static and shared.
/// </summary>
[Collection(WeaveCollection.Name)]
public sealed class ConsentFlowTests : IDisposable
{
    readonly PrivacyTestHost _t = new();

    public void Dispose() => _t.Dispose();

    // Adults (13 and up) choose; younger users get the defaults (both off). Toggles flip the shown box only.
    [Theory]
    [InlineData(0, false, false, false, false, false)]
    [InlineData(12, false, false, false, false, false)]
    [InlineData(12, true, true, false, false, false)]
    [InlineData(13, false, false, true, true, true)]
    [InlineData(13, true, false, true, false, true)]
    [InlineData(40, false, true, true, true, false)]
    public void AgeAndTwoAcceptsStoreAndAnnounceTheChoiceAsItCounts(int age, bool toggleAnalytics, bool toggleMarketing, bool over, bool analytics, bool marketing)
    {
        var m = _t.BuildReady();
        Assert.True(m.showAgeGate);
        m.SetAge(age);
        if (toggleAnalytics) m.ToggleAnalyticsTracking();
        if (toggleMarketing) m.ToggleMarketingTracking();
        Assert.Equal(over, m.isOverAnalyticsAge);
        Assert.Equal(age > 0, m.isAcceptEnabled);
        // From 13 up, a box nobody touched counts as on, for analytics too, although the rules'
        // default for it is off; one toggle turns it off. Below 13 toggling doesn't alter the
        // answer, as the second row for 12 shows.
        Assert.Equal(analytics, m.GetAnalyticsTracking());
        Assert.Equal(marketing, m.GetMarketingTracking());

        // The first accept just moves on to the settings page, so the store and the announcements
        // must still be untouched.
        m.OnAcceptClicked();
        Assert.True(m.showEditPrivacySettings);
        Assert.False(m.GetPrivacyManager().GetPrivacyFlowCompleted());
        Assert.Equal(PrivacyCheckboxStatus.Undetermined, PrivacyTestHost.Stored(PrivacyCheckboxType.AnalyticsTracking));
        Assert.Empty(_t.Announced);

        m.OnAcceptClicked();
        Assert.False(m.showEditPrivacySettings);
        Assert.True(m.GetPrivacyManager().GetPrivacyFlowCompleted());
        Assert.Equal(Status(analytics), PrivacyTestHost.Stored(PrivacyCheckboxType.AnalyticsTracking));
        Assert.Equal(Status(marketing), PrivacyTestHost.Stored(PrivacyCheckboxType.MarketingTracking));
        // The tuple holds the two values as they were when the event was raised. They are checked
        // against the inputs and against the row, so a wrongly typed row fails as well.
        var (_, a, k) = Assert.Single(_t.Announced);
        Assert.Equal((over && !toggleAnalytics, over && !toggleMarketing), (a, k));
        Assert.Equal((analytics, marketing), (a, k));

        // Bindings read the same answers by member name.
        Assert.Equal(analytics, m.GetObject<bool>("GetAnalyticsTracking"));
        Assert.Equal(age > 0, m.GetObject<bool>("isAcceptEnabled"));
        Assert.Empty(_t.Weave.Messages(LogType.Error));
    }

    [Fact]
    public void SetAgeClampsButStillAsksTheRulesAndTheSameAgeDoesNothing()
    {
        var notices = new List<string>();
        var m = _t.BuildReady(notices);
        notices.Clear();
        // -5 is clamped to 0. As the first age given it is still stored and sends its notices,
        // whereas the repeated 0 below sends none.
        m.SetAge(-5);
        Assert.Equal(0, m.GetAge());
        Assert.True(PlayerPrefs.HasKey(PrivacyManager.UserAgeKey));
        Assert.Equal(["GetAge", "isAcceptEnabled", "isOverAnalyticsAge", "GetAnalyticsTracking", "GetMarketingTracking"], notices);
        notices.Clear();
        m.SetAge(0);
        Assert.Empty(notices);
    }

    [Fact]
    public void TogglesAndCancelChangeOnlyWhatIsShown()
    {
        var notices = new List<string>();
        var m = _t.BuildReady(notices);
        m.OnCancelClicked();
        Assert.True(m.GetMarketingTracking() == false && m.GetAnalyticsTracking() == false); // no age yet: nothing counts
        m.SetAge(20);
        notices.Clear();
        m.ToggleMarketingTracking();
        Assert.Equal(["GetMarketingTracking", "preferencesChanged"], notices);
        Assert.True(m.preferencesChanged);
        Assert.False(m.GetMarketingTracking());
        Assert.Empty(_t.Announced);
        Assert.Equal(PrivacyCheckboxStatus.Undetermined, PrivacyTestHost.Stored(PrivacyCheckboxType.MarketingTracking));

        // Cancel shows what the rules grant an undecided adult: the defaults (analytics off, marketing on here).
        m.OnCancelClicked();
        Assert.False(m.GetAnalyticsTracking());
        Assert.True(m.GetMarketingTracking());
        // Going back clears preferencesChanged. The last two answers follow from the age of 20,
        // whose age group allows SNS and doesn't list ChildFriendly.
        m.OnBackClicked();
        Assert.False(m.preferencesChanged);
        Assert.True(m.IsSocialLoginAvailable());
        Assert.False(m.IsChildFriendly());
    }

    [Fact]
    public void ARepeatStartReadsTheStoredChoiceBackAndAnnouncesItOnceReady()
    {
        var first = _t.BuildReady();
        first.SetAge(30);
        first.ToggleAnalyticsTracking();
        first.OnAcceptClicked();
        first.OnAcceptClicked();
        // Kept to show later that the second manager announces with a record object of its own.
        var record = _t.Announced[0].record;
        _t.Announced.Clear();
        first.Destroy();

        var again = _t.BuildReady();
        Assert.True(again.GetPrivacyManager().GetPrivacyFlowCompleted());
        Assert.False(again.showAgeGate);
        // The age shown starts at 0 again and the gate stays closed, because the completed flow is
        // read from the store; the consent answers come back without asking for an age.
        Assert.Equal(0, again.GetAge());
        Assert.Equal((false, true), (again.GetAnalyticsTracking(), again.GetMarketingTracking()));
        var (_, a, k) = Assert.Single(_t.Announced);
        Assert.Equal((false, true), (a, k));

        // Changing the choice later is applied on the second accept, with the manager's one record.
        again.ToggleAnalyticsTracking();
        again.OnAcceptClicked();
        again.OnAcceptClicked();
        Assert.Equal((true, true), (_t.Announced[^1].analytics, _t.Announced[^1].marketing));
        // One manager reuses its record and changes it in place, so the record of an earlier
        // announcement shows later values. This is why the host copies both values at the time of
        // the event.
        Assert.Same(_t.Announced[0].record, _t.Announced[^1].record);
        Assert.NotSame(record, _t.Announced[^1].record);
    }

    /// <summary>
    /// A finished flow stores Allowed or Denied, so Undetermined keeps meaning that no choice was
    /// made.
    /// </summary>
    static PrivacyCheckboxStatus Status(bool optedIn) => optedIn ? PrivacyCheckboxStatus.Allowed : PrivacyCheckboxStatus.Denied;
}
