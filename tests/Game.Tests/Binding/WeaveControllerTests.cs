/*
 * Checks when the weave controller runs its six static action lists, and how long the controller
 * itself lives. Each test gets a fresh host and controller from the constructor, subscribes
 * actions that write their names to a shared call list, runs frames and compares that list.
 * Disposing the host resets the static lists, so subscriptions do not leak into the next test.
 */
using Brask.Lattice.Weave;

namespace Deepbite.Game.Tests.Binding;

[Collection(WeaveCollection.Name)]
public sealed class WeaveControllerTests : IDisposable
{
    /// <summary>
    /// Created before the constructor body runs, so the process state is reset and a runtime exists
    /// when the controller is made.
    /// </summary>
    readonly WeaveTestHost _t = new();
    readonly List<string> _calls = new();

    public WeaveControllerTests() => Initalisation.CreateWeaveController();

    public void Dispose() => _t.Dispose();

    WeaveController.OnUpdate Record(string name) => () => _calls.Add(name);

    [Fact]
    public void SixListsRunInOrderEveryFrameAndLateFrame()
    {
        // Subscribed in reverse of the expected order, so the result cannot come from the order of
        // subscription.
        WeaveController.onPostLateUpdate += Record("postLate");
        WeaveController.onLateUpdate += Record("late");
        WeaveController.onPreLateUpdate += Record("preLate");
        WeaveController.onPostUpdate += Record("post");
        WeaveController.onUpdate += Record("update");
        WeaveController.onPreUpdate += Record("pre");

        _t.Host.RunFrames(2);

        string[] frame = ["pre", "update", "post", "preLate", "late", "postLate"];
        Assert.Equal(frame.Concat(frame), _calls);
    }

    [Fact]
    public void ASubscriptionMadeDuringAPassCountsFromTheNextFrame()
    {
        var late = Record("added");
        WeaveController.OnUpdate? adder = null;
        adder = () =>
        {
            _calls.Add("adder");
            // The action removes itself, so the second frame adds only "added" to the list and not
            // another "adder".
            WeaveController.onUpdate -= adder;
            WeaveController.onUpdate += late;
        };
        WeaveController.onUpdate += adder;

        _t.Host.RunFrame();
        Assert.Equal(["adder"], _calls);
        _t.Host.RunFrame();
        Assert.Equal(["adder", "added"], _calls);
    }

    [Fact]
    public void AThrowingActionEndsThatFramesPassOfItsListAndTheLaterOnes()
    {
        bool fail = true;
        WeaveController.onUpdate += () =>
        {
            _calls.Add("thrower");
            if (fail) throw new InvalidOperationException("boom");
        };
        WeaveController.onUpdate += Record("after");
        WeaveController.onPostUpdate += Record("post");
        WeaveController.onLateUpdate += Record("late");

        _t.Host.RunFrame();
        // The exception skips "after" in the same list and the whole post-update list, but late
        // update is a separate pass and still runs.
        Assert.Equal(["thrower", "late"], _calls);
        Assert.Contains(_t.Logs, l => l.type == LogType.Exception && l.message.Contains("boom"));

        // The subscriptions outlive the exception: once the action stops throwing, all four run
        // again.
        fail = false;
        _calls.Clear();
        _t.Host.RunFrame();
        Assert.Equal(["thrower", "after", "post", "late"], _calls);
    }

    [Fact]
    public void OneControllerIsMadeAndItSurvivesSceneLoads()
    {
        // The constructor has already made a controller, so this second call must not add another.
        Initalisation.CreateWeaveController();
        var controllers = EngineObject.FindObjectsOfType<WeaveController>();

        var controller = Assert.Single(controllers);
        Assert.Equal("WeaveController", controller.gameObject.name);
        Assert.Equal("DontDestroyOnLoad", controller.gameObject.scene.name);
    }

    [Fact]
    public void AControllerOfAnEngineThatShutDownIsMadeAgain()
    {
        var first = EngineObject.FindFirstObjectOfType<WeaveController>()!;
        _t.Host.Runtime.Quit();
        Assert.True(first.IsDestroyed);

        // Its data folder lies under the first host's root, so disposing that host removes it as
        // well.
        using var next = new HeadlessHost(new RuntimeOptions { ContentRoot = _t.Root, DataFolder = Path.Combine(_t.Root, "next") });
        next.Runtime.Log.Echo = false;
        Initalisation.CreateWeaveController();
        Assert.Single(EngineObject.FindObjectsOfType<WeaveController>());
        WeaveController.onUpdate += Record("update");
        next.RunFrame();
        Assert.Equal(["update"], _calls);
    }
}
