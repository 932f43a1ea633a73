/*
 * Plays the demonstration screen end to end: it loads the scene, clicks the button three times and
 * watches a label and a badge follow the data manager. A click changes the model at once, but the
 * screen is compared only after the host has run a frame. The test host is created per test and
 * disposed afterwards.
 */
using Brask.Lattice.Weave;
using Brask.Lattice.Weave.Demo;
using Deepbite.Engine.UI;

namespace Deepbite.Game.Tests.Binding;

/// <summary>The demonstration screen, loaded from its scene file and driven through the real compiled binder.</summary>
[Collection(WeaveCollection.Name)]
public sealed class BindingDemoTests : IDisposable
{
    readonly WeaveTestHost _t = new(files: ("Scenes/BindingDemo.json", File.ReadAllText(SceneFile())));

    static string SceneFile() => Path.Combine(WeaveTestHost.RepoContent(), "Scenes", "BindingDemo.json");

    public void Dispose() => _t.Dispose();

    [Fact]
    public void ALabelFollowsAnIntAnObjectABoolAndAButtonRunsTheAction()
    {
        Initalisation.CreateWeaveController();
        var scene = SceneManager.LoadScene("BindingDemo");
        Assert.True(scene.IsValid());
        Assert.Empty(_t.Messages(LogType.Error));
        // One frame runs before the first comparison, which expects "Taps: 0" and a hidden badge.
        _t.Host.RunFrame();

        var roots = scene.GetRootGameObjects();
        var screen = roots.Single(r => r.name == "BindingDemo").transform;
        var label = screen.Find("TapsLabel")!.GetComponent<TextLabel>()!;
        var badge = screen.Find("Badge")!.gameObject;
        var button = screen.Find("TapButton")!.gameObject;
        var model = (BindingDemoDataManager)WeaveTestHost.Injector.GetDependency<IBindingDemoDataManager>()!;
        Assert.Equal(("Taps: 0", false), (label.text, badge.activeSelf));

        var seen = new List<(string, bool)>();
        for (int tap = 0; tap < 3; tap++)
        {
            Assert.True(ExecuteEvents.Execute(button, new PointerEventData(null), ExecuteEvents.pointerClickHandler));
            // Still the old count: the click has been handled, but the label changes only in the
            // next frame. After the first click it reads "Taps: 0", and "Taps: 1" once RunFrame
            // returns.
            Assert.Equal("Taps: " + tap, label.text);
            _t.Host.RunFrame();
            seen.Add((label.text, badge.activeSelf));
        }
        // Over these taps the badge shows at odd counts, 1 and 3, and hides at 2.
        Assert.Equal([("Taps: 1", true), ("Taps: 2", false), ("Taps: 3", true)], seen);
        Assert.Equal(3, model.Taps);
        Assert.Empty(_t.Messages(LogType.Exception));
    }
}
