using Brask.Lattice.Facet;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Screens;

[Collection(WeaveCollection.Name)]
public sealed class ShippedStateTests
{
    [Fact]
    public void EveryDemoStateConfigurationCanBePushedAndReachesTheTop()
    {
        // The game's own screens need their models and are pushed with them by the shipped-screens tests;
        // the demonstration screens bind to nothing and must run on their own.
        using var t = new ScreenTestHost(null, WeaveTestHost.RepoContent());
        var configs = Resources.LoadAll<StateConfiguration>("UI/States").Where(c => c.name.StartsWith("ScreenDemo", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(configs);
        foreach (var config in configs)
        {
            t.PushAndSettle(config);
            Assert.True(t.Machine.IsStateOnTop(config, false), $"{config.name} did not reach the top of the stack");
        }
        Assert.DoesNotContain(t.Logs, l => l.type is LogType.Error or LogType.Exception);
    }
}
