/*
 * Runs the consent manager with no rules document, so the rules can't become ready and the manager
 * has to end the flow itself after ReadyTimeoutSeconds. The single test advances the clock up to
 * and past that limit, then checks that tracking was announced as off and that nothing was stored.
 */
using Brask.Lattice.PrivacyUI;
using Deepbite.Game.Tests.Binding;
using TernPrivacyCore;

namespace Deepbite.Game.Tests.Privacy;

[Collection(WeaveCollection.Name)]
public sealed class ConsentWithoutRulesTests : IDisposable
{
    readonly PrivacyTestHost _t = new(rules: null);

    public void Dispose() => _t.Dispose();

    [Fact]
    public void RulesThatNeverBecomeReadyEndTheFlowForThisRunWithTrackingOff()
    {
        // Build is used because BuildReady asserts that the rules are ready.
        var m = _t.Build();
        _t.Host.RunFrame();
        Assert.False(m.GetPrivacyManager().IsReady());
        m.OnAcceptClicked();
        Assert.Contains("Privacy manager is not ready, cannot accept", _t.Weave.Messages(LogType.Warning));

        // Stops half a second short of the limit to show the flow is still open; the next second
        // crosses it.
        _t.Host.RunSeconds(m.ReadyTimeoutSeconds - 0.5);
        Assert.False(m.GetPrivacyManager().GetPrivacyFlowCompleted());
        _t.Host.RunSeconds(1);

        // Asked again with growing pauses (0.5, 1, 2 s) before giving up.
        Assert.Equal(4, _t.Weave.Messages(LogType.Warning).Count(w => w.StartsWith("Restriction Type was not determined! Error: ", StringComparison.Ordinal)));
        Assert.True(m.FlowEndedWithoutRules);
        Assert.True(m.GetPrivacyManager().GetPrivacyFlowCompleted());
        Assert.False(m.GetAnalyticsTracking() || m.GetMarketingTracking() || m.showAgeGate);
        var (_, a, k) = Assert.Single(_t.Announced);
        Assert.False(a || k);
        Assert.Contains(_t.Weave.Messages(LogType.Warning), w => w.Contains("tracking off", StringComparison.Ordinal));

        // Nothing was stored: the next start asks again.
        Assert.False(PlayerPrefs.HasKey(PrivacyManager.FlowCompletedKey));
        _t.Host.RunSeconds(5);
        Assert.Single(_t.Announced);
        // The flow counted as completed for the earlier manager's run alone, so a new manager
        // starts with it open.
        Assert.False(_t.Build().GetPrivacyManager().GetPrivacyFlowCompleted());
    }
}
