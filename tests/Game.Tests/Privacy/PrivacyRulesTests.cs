/*
 * Tests the rules side of consent, PrivacyManager, without the UI manager above it. Initialize
 * takes a callback, the answer arrives when the host runs the next frame, and after that the
 * manager can be asked about ages, consents and features. The cases cover that timing, the shipped
 * rules per region, documents that must be rejected, and the values kept in PlayerPrefs between
 * two managers.
 */
using Deepbite.Game.Tests.Binding;
using TernPrivacyCore;

namespace Deepbite.Game.Tests.Privacy;

[Collection(WeaveCollection.Name)]
public sealed class PrivacyRulesTests
{
    [Fact]
    public void TheRulesAnswerOnceOnTheNextFrameAndOnlyThenAreReady()
    {
        using var t = new PrivacyTestHost();
        var calls = new List<string>();
        var rules = new PrivacyManager(false).WithMockLocation("us");
        rules.Initialize((loc, err) => calls.Add("first " + loc + err));
        // A second Initialize before the answer replaces the first callback, so one call is
        // recorded. The location given as us is reported as US.
        rules.Initialize((loc, err) => calls.Add("second " + loc + err));
        Assert.False(rules.IsReady());
        // Choices can't be set before the rules are known; the call throws instead of storing a
        // value.
        Assert.Throws<InvalidOperationException>(() => rules.SetCheckboxStatus(PrivacyCheckboxType.AnalyticsTracking, true));
        t.Host.RunFrame();
        Assert.True(rules.IsReady());
        Assert.Equal(["second US"], calls);
        t.Host.RunFrames(3);
        Assert.Single(calls);
    }

    // The shipped rules: choices from 16 in Europe, from 13 elsewhere; below that the defaults (off) apply.
    [Theory]
    [InlineData("DE", 15, false)]
    [InlineData("DE", 16, true)]
    [InlineData("GB", 13, false)]
    [InlineData("US", 12, false)]
    [InlineData("US", 13, true)]
    [InlineData("WW", 13, true)]
    public void ShippedRulesPickTheAgeGroupOfTheRegion(string location, int age, bool canChoose)
    {
        // Uses the repository's own content instead of the host's small document, so editing the
        // shipped rules can fail these rows. The ages sit on both sides of each limit, such as 15
        // and 16 for DE.
        using var t = new PrivacyTestHost(contentRoot: WeaveTestHost.RepoContent());
        var rules = new PrivacyManager(false).WithMockLocation(location);
        rules.Initialize(null);
        t.Host.RunFrame();
        Assert.True(rules.IsReady());
        rules.SetUserAge(age);
        var info = rules.GetFeaturesInformation();
        Assert.Equal(canChoose, info.CanUserChangeConsent());
        // The child-friendly feature is the exact opposite of being allowed to choose.
        Assert.Equal(!canChoose, info.IsFeatureAllowed(Feature.ChildFriendly));
        Assert.False(info.GetDefaultAnalyticsConsent() || info.GetDefaultMarketingConsent());
        Assert.Empty(t.Weave.Messages(LogType.Error));
    }

    /// <summary>
    /// In order: no regions at all, a default naming a missing region, ages below 13 left without a
    /// group, a misspelled property, and text that isn't JSON. A group must start at 0 so that any
    /// age finds one.
    /// </summary>
    [Theory]
    [InlineData("""{ "defaultRules": "All", "regions": [] }""", "no rule sets")]
    [InlineData("""{ "defaultRules": "Nope", "regions": [ { "name": "All", "ageGroups": [ { "minAge": 0, "canUserChangeConsent": false } ] } ] }""", "'Nope' does not exist")]
    [InlineData("""{ "defaultRules": "All", "regions": [ { "name": "All", "ageGroups": [ { "minAge": 13, "canUserChangeConsent": true } ] } ] }""", "no age group starting at 0")]
    [InlineData("""{ "defaultRules": "All", "region": [] }""", "region")]
    [InlineData("not json", "can't be read")]
    public void UnsoundRulesAreNeverReadyAndSayWhy(string json, string why)
    {
        using var t = new PrivacyTestHost(rules: json);
        string? error = null;
        var rules = new PrivacyManager(false);
        // The reason arrives through the callback's second argument; the callback is called on
        // failure too, so it doesn't mean the rules are ready.
        rules.Initialize((_, e) => error = e);
        t.Host.RunFrame();
        Assert.False(rules.IsReady());
        Assert.Contains(why, error);
    }

    [Fact]
    public void ChoicesAndTheAgeAreKeptForTheNextStart()
    {
        using var t = new PrivacyTestHost();
        var rules = new PrivacyManager(false);
        rules.Initialize(null);
        t.Host.RunFrame();
        rules.SetUserAge(14);
        rules.SetCheckboxStatus(PrivacyCheckboxType.MarketingTracking, false);
        rules.SetCheckboxStatus(PrivacyCheckboxType.AnalyticsTracking, true);
        rules.SetPrivacyFlowCompleted(true);

        // A second manager over the same PlayerPrefs stands for the next start. No frame is run
        // for it, so the stored values must be readable straight after Initialize.
        var next = new PrivacyManager(false);
        next.Initialize(null);
        Assert.True(next.GetPrivacyFlowCompleted());
        Assert.Equal(14, next.GetUserAge());
        var info = next.GetFeaturesInformation();
        Assert.True(info.IsAnalyticsConsentGranted());
        Assert.False(info.IsMarketingConsentGranted());

        // The key is the prefix plus the enum member's name, so renaming a member loses stored
        // choices. A number that is no known status reads as Undetermined, not as consent.
        PlayerPrefs.SetInt(PrivacyManager.CheckboxKeyPrefix + PrivacyCheckboxType.AnalyticsTracking, 77);
        Assert.Equal(PrivacyCheckboxStatus.Undetermined, next.GetCheckboxStatus(PrivacyCheckboxType.AnalyticsTracking));
    }
}
