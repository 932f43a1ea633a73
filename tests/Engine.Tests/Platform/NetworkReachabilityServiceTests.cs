/*
 * Checks how NetworkReachabilityService combines a clock, a probe, a short cache and an override.
 * The first tests pass in their own clock and probe, so that time and answers are under their
 * control, and the last uses the real ones.
 */
namespace Deepbite.Engine.Tests.Platform;

public sealed class NetworkReachabilityServiceTests
{
    [Fact]
    public void Probe_result_is_cached_for_a_few_seconds()
    {
        double now = 100;
        bool up = true;
        int probes = 0;
        var network = new NetworkReachabilityService(() => now, () => { probes++; return up; });

        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, network.Reachability);
        up = false;
        // The clock now stands half a second before the cache expires, so the old answer must hold
        // although the probe would say otherwise. Adding 1 below takes it half a second past
        // expiry, which forces a second probe.
        now += NetworkReachabilityService.CacheSeconds - 0.5;
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, network.Reachability);
        Assert.Equal(1, probes);

        now += 1;
        Assert.Equal(NetworkReachability.NotReachable, network.Reachability);
        Assert.Equal(2, probes);
    }

    [Fact]
    public void Override_wins_and_a_failing_probe_means_not_reachable()
    {
        var network = new NetworkReachabilityService(() => 0, () => throw new InvalidOperationException("no network stack"));
        Assert.Equal(NetworkReachability.NotReachable, network.Reachability);

        network.Override = NetworkReachability.ReachableViaCarrierDataNetwork;
        Assert.Equal(NetworkReachability.ReachableViaCarrierDataNetwork, network.Reachability);

        // Setting null gives the decision back to the probe, whose exception must again be
        // reported as not reachable.
        network.Override = null;
        Assert.Equal(NetworkReachability.NotReachable, network.Reachability);
    }

    [Fact]
    public void Real_probe_answers_without_throwing()
    {
        var value = new NetworkReachabilityService().Reachability;
        // The answer depends on the machine, so both are accepted, but the probe must not claim a
        // carrier network.
        Assert.True(value is NetworkReachability.NotReachable or NetworkReachability.ReachableViaLocalAreaNetwork);
    }
}
