/*
 * Checks deep links from the text of the link to the finished jump. A link is split into segments
 * that either name state configurations in one folder, switch on transitions or are kept as
 * additional data, and a link with an unacceptable segment yields nothing. Most tests get a
 * prepared linker from Linker and look only at the parsed result. The launch test takes the link
 * from the command line instead and runs frames until the states are stacked, so it also needs
 * RegisterScenes to supply the scenes.
 */
using Brask.Lattice.Facet;
using Brask.Lattice.Weave;
using Deepbite.Game.Tests.Binding;
using Korvan.Halcyon.DeepLink;

namespace Deepbite.Game.Tests.Screens;

[Collection(WeaveCollection.Name)]
public sealed class DeepLinkTests
{
    /// <summary>
    /// Hidden lies outside UI/States/, the folder the tests give the linker, so it is a
    /// configuration that exists and still must not be found. The names matched by a link are the
    /// file names, such as A for UI/States/A.json.
    /// </summary>
    static readonly (string, string)[] Configs =
    [
        ("UI/States/A.json", """{ "$type": "Brask.Lattice.Facet.Demo.ScreenDemoStateConfig", "m_stateId": 1, "m_scenes": ["A"] }"""),
        ("UI/States/B.json", """{ "$type": "Brask.Lattice.Facet.Demo.ScreenDemoStateConfig", "m_stateId": 2, "m_scenes": ["B"] }"""),
        ("Debug/Hidden.json", """{ "$type": "Brask.Lattice.Facet.Demo.ScreenDemoStateConfig", "m_stateId": 3, "m_scenes": ["H"] }"""),
    ];

    // What a link gives: the configurations found under the folder, the transitions flag, the other segments.
    [Theory]
    [InlineData("deeplink://A/B", "A,B", false, "")]
    [InlineData("deeplink://A/ShowTransitions/x", "A", true, "x")]
    [InlineData("A/B/", "A,B", false, "")]                           // the prefix is optional; a trailing "/" names nothing
    [InlineData("deeplink://Hidden", "", false, "Hidden")]           // only configurations under the folder are reachable
    [InlineData("deeplink://nothing", "", false, "nothing")]
    [InlineData("deeplink:///etc/passwd", "", false, "etc,passwd")]   // each segment is a name inside the folder
    public void ALinkNamesTheConfigurationsOfItsJump(string link, string configs, bool showTransitions, string additional)
    {
        using var t = new ScreenTestHost(null, null, Configs);
        var linker = Linker(link);
        Assert.Equal(configs, string.Join(",", linker.statesInJump.Select(c => c.name)));
        Assert.Equal(showTransitions, linker.showStateTransitions);
        // Empty entries are left out of the comparison, so the result does not depend on whether a
        // trailing slash leaves one behind.
        Assert.Equal(additional, string.Join(",", linker.additionalConfigurationData.Where(s => s.Length > 0)));
    }

    [Theory]
    [InlineData("deeplink://..")]
    [InlineData("deeplink://A/../Debug/Hidden")]
    [InlineData("deeplink://A/..%2FDebug%2FHidden")]
    [InlineData("deeplink://A\\..\\Debug\\Hidden")]
    [InlineData("deeplink://C:/Windows")]
    public void ALinkWithASegmentThatIsNoPlainNameIsRefusedWithALogLine(string link)
    {
        using var t = new ScreenTestHost(null, null, Configs);
        var linker = Linker(link);
        // Refusal covers the whole link: A is a valid name in most of these links, yet it is not
        // kept as a partial jump.
        Assert.Empty(linker.statesInJump);
        Assert.Empty(linker.additionalConfigurationData);
        Assert.Contains(t.Messages(LogType.Warning), m => m.StartsWith("Deep link refused", StringComparison.Ordinal));
    }

    [Fact]
    public void TheMockRefusesASegmentThatWalksTheFolders()
    {
        using var t = new ScreenTestHost(null, null, Configs);
        var mock = DataAsset.CreateInstance<DeepLinkerMock>();
        // The mock takes its segments as a list separated by commas. The valid A is dropped
        // together with the bad entry, and the log line has to quote the bad one.
        mock.SetUp("UI/States/", "A,a/../../b", false);
        mock.InitaliseLinkData();
        Assert.Empty(mock.statesInJump);
        Assert.Contains(t.Messages(LogType.Warning), m => m.Contains("'a/../../b'"));
    }

    /// <summary>
    /// The value may follow as the next argument or after an equals sign. An option that ends the
    /// command line has no value and gives null, just like a missing option.
    /// </summary>
    [Theory]
    [InlineData(new[] { "deepbite", "--deeplink", "deeplink://A/B" }, "deeplink://A/B")]
    [InlineData(new[] { "deepbite", "--scene", "X", "--deeplink=deeplink://A" }, "deeplink://A")]
    [InlineData(new[] { "deepbite", "--deeplink" }, null)]
    [InlineData(new[] { "deepbite" }, null)]
    public void TheDesktopLinkIsTheDeeplinkOptionOfTheCommandLine(string[] args, string? expected) =>
        Assert.Equal(expected, DeepLinkImplementationDesktop.FindLink(args));

    [Fact]
    public void ALaunchLinkJumpsAlongItsPathAndReportsTheArrivalOnce()
    {
        using var t = new ScreenTestHost(["deepbite", "--deeplink", "deeplink://A/B"], null, Configs);
        RegisterScenes(t);
        // Built by the injector and given no offline path, unlike the linkers from Linker, so the
        // link can only come from the host's command line.
        var linker = DependencyInjector.instance.InitiateObject<DeepLinker>()!;
        linker.stateConfigurationFilePath = "UI/States/";
        int arrived = 0;
        linker.onStateJumpComplete.AddEvent(() => arrived++);

        linker.InitaliseLinkData();
        Assert.True(linker.hasLink);
        linker.ExecuteStateJump();
        Assert.True(t.Host.RunUntil(() => t.Idle && t.Stack() == "A,B", 300), t.Stack());
        // Extra frames after the arrival give a repeated report the chance to show up in the
        // count.
        t.Host.RunFrames(3);

        Assert.Equal(1, arrived);
        Assert.False(linker.hasLink);
        Assert.False(ScreenTestHost.StateOf("A")!.gameObject.activeInHierarchy); // passed through, left switched off
        Assert.True(ScreenTestHost.StateOf("B")!.inputEnabled);
        linker.Destroy();
    }

    [Fact]
    public void AJumpWithNothingToPushCompletesAtTheNextLateFrame()
    {
        using var t = new ScreenTestHost(null, null, Configs);
        // The segment matches no configuration, so statesInJump is empty and there is no
        // transition whose end could trigger the report. Listeners must still hear of the
        // completion, here within one frame.
        var linker = Linker("deeplink://nothing");
        int arrived = 0;
        linker.onStateJumpComplete.AddEvent(() => arrived++);
        linker.ExecuteStateJump();
        t.Host.RunFrame();
        Assert.Equal(1, arrived);
        linker.Destroy();
    }

    [Fact]
    public void DestroyingTheDeepLinkerUnhooksItsLateFrameHandler()
    {
        using var t = new ScreenTestHost();
        // Compared as a difference, because the running host may have late frame handlers of its
        // own. The constructor adds one and Destroy must take exactly that one away.
        int before = WeaveController.SubscriberCounts().lateUpdate;
        var linker = new DeepLinker(true);
        Assert.Equal(before + 1, WeaveController.SubscriberCounts().lateUpdate);
        linker.Destroy();
        Assert.Equal(before, WeaveController.SubscriberCounts().lateUpdate);
    }

    /// <summary>
    /// The folder and the link must both be set before InitaliseLinkData, which looks the segments
    /// up in that folder.
    /// </summary>
    static DeepLinker Linker(string link)
    {
        var linker = new DeepLinker(true) { stateConfigurationFilePath = "UI/States/" };
        linker.SetOfflineLinkPath(link);
        linker.InitaliseLinkData();
        return linker;
    }

    /// <summary>
    /// Screen is called for the scene builder it registers; the configuration it returns is
    /// dropped. Its name and id must equal m_scenes and m_stateId in Configs, and the asserts catch
    /// a mismatch between the two.
    /// </summary>
    static void RegisterScenes(ScreenTestHost t)
    {
        // The configurations come from content; their scenes are built in code.
        var a = Resources.Load<StateConfiguration>("UI/States/A")!;
        var b = Resources.Load<StateConfiguration>("UI/States/B")!;
        t.Screen("A", 1);
        t.Screen("B", 2);
        Assert.Equal(1, a.GetID<int>());
        Assert.Equal(2, b.GetID<int>());
    }
}
