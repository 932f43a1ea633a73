using Brask.Lattice.PrivacyUI;
using Brask.Lattice.Weave;
using Deepbite.Game.Tests.Binding;
using TernPrivacyCore;

namespace Deepbite.Game.Tests.Privacy;

/// <summary>
/// A game host whose content holds a small rules document (one rule set: choices from 13, social sign-in for
/// those who choose, the child-friendly presentation below), or none, with the binding controller running so the
/// consent manager's readiness watch ticks.
/// </summary>
internal sealed class PrivacyTestHost : IDisposable
{
    public const string Rules = """
        { "defaultRules": "All", "regions": [ { "name": "All", "countries": [], "ageGroups": [
            { "minAge": 0, "canUserChangeConsent": false, "defaultAnalyticsConsent": false, "defaultMarketingConsent": false, "allowedFeatures": [ "ChildFriendly" ] },
            { "minAge": 13, "canUserChangeConsent": true, "defaultAnalyticsConsent": false, "defaultMarketingConsent": true, "allowedFeatures": [ "SNS" ] } ] } ] }
        """;

    public PrivacyTestHost(string? rules = Rules, string? contentRoot = null)
    {
        PrivacyUIManager.ResetForTests();
        Weave = contentRoot is not null
            ? new WeaveTestHost(contentRoot: contentRoot)
            : rules is null ? new WeaveTestHost() : new WeaveTestHost(true, null, ("Privacy/PrivacyRules.json", rules));
        Initalisation.CreateWeaveController();
        PrivacyUIManager.PrivacyTrackingChangedEvent += d => Announced.Add((d, d.analyticsTracking, d.marketingTracking));
    }

    public WeaveTestHost Weave { get; }

    public HeadlessHost Host => Weave.Host;

    /// <summary>Every consent announcement: the record passed and its two values at that moment.</summary>
    public List<(PrivacyTrackingData record, bool analytics, bool marketing)> Announced { get; } = new();

    /// <summary>A consent manager built the way boot builds it, with its change notices recorded in <paramref name="notices"/>.</summary>
    public PrivacyUIManager Build(List<string>? notices = null)
    {
        var m = WeaveTestHost.Injector.InitiateObject<PrivacyUIManager>()!;
        if (notices is not null) m.DataUpdated += (_, name) => notices.Add(name);
        return m;
    }

    /// <summary>Builds a manager as at a fresh start and runs the frame in which the rules answer.</summary>
    public PrivacyUIManager BuildReady(List<string>? notices = null)
    {
        WeaveTestHost.Injector.ResetInjector();
        var m = Build(notices);
        Host.RunFrame();
        Assert.True(m.GetPrivacyManager().IsReady());
        return m;
    }

    public static PrivacyCheckboxStatus Stored(PrivacyCheckboxType type) =>
        (PrivacyCheckboxStatus)PlayerPrefs.GetInt(PrivacyManager.CheckboxKeyPrefix + type);

    public void Dispose()
    {
        PrivacyUIManager.ResetForTests();
        Weave.Dispose();
    }
}
