/*
 * Checks the DevelopmentBuild option through both Debug.isDebugBuild and the runtime's device, for
 * a host that leaves it alone, turns it on or turns it off.
 */
namespace Deepbite.Engine.Tests.Core;

public class DevelopmentBuildDefaultTests
{
    [Theory]
    [InlineData(null, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Developer_tools_are_off_unless_the_host_asks_for_them(bool? asked, bool expected)
    {
        var folder = Path.Combine(Path.GetTempPath(), "deepbite-devbuild-" + Guid.NewGuid().ToString("N"));
        var options = new RuntimeOptions { DataFolder = folder, ContentRoot = folder };
        // Null leaves the option untouched, so that case tests the default itself.
        if (asked is bool a) options.DevelopmentBuild = a;
        using (var host = new HeadlessHost(options))
        {
            // Debug.isDebugBuild is static, so this host's runtime must be the current one before
            // it is read.
            host.Runtime.MakeCurrent();
            Assert.Equal(expected, Debug.isDebugBuild);
            Assert.Equal(expected, host.Runtime.Device.IsDevelopmentBuild);
        }
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
