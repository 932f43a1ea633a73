/*
 * Checks the visible and invisible callbacks that a component next to a renderer receives. The
 * first test changes one box step by step and records the calls; the second drives
 * UpdateVisibility and VisibilityCallbacks.Run by hand to measure allocations. Both leave the
 * camera where it is created, so z = 10 lies in front of it and z = -10 behind.
 */
namespace Deepbite.Engine.Tests.Cameras;

[Collection(AllocationCollection.Name)]
public class VisibilityCallbackTests
{
    sealed class Recorder : MonoBehaviour, IBecameVisibleHandler, IBecameInvisibleHandler
    {
        public readonly List<string> Calls = new();
        public void OnBecameVisible() => Calls.Add("visible");
        public void OnBecameInvisible() => Calls.Add("invisible");
    }

    static MeshRenderer Box(Vector3 position)
    {
        var go = new GameObject("Box");
        go.transform.position = position;
        go.AddComponent<MeshFilter>().procedural = "box";
        return go.AddComponent<MeshRenderer>();
    }

    [Fact]
    public void Became_visible_and_invisible_fire_once_per_flip()
    {
        var dir = Path.Combine(Path.GetTempPath(), "deepbite-vis-" + Guid.NewGuid().ToString("N"));
        using var host = new HeadlessHost(new RuntimeOptions { DataFolder = dir, ContentRoot = dir });
        host.Runtime.Log.Echo = false;
        new GameObject("Camera").AddComponent<Camera>();
        var box = Box(new Vector3(0, 0, 10));
        var rec = box.gameObject.AddComponent<Recorder>();
        var seq = new List<string>();
        // Running three frames would expose a repeated call, and clearing the list keeps each
        // entry to its own step.
        void Step(string label, Action change)
        {
            change();
            host.RunFrames(3);
            seq.Add(label + ":" + string.Join(",", rec.Calls));
            rec.Calls.Clear();
        }

        Step("start", () => { });
        Step("behind", () => box.transform.position = new Vector3(0, 0, -10));
        Step("back", () => box.transform.position = new Vector3(0, 0, 10));
        Step("disabled", () => box.enabled = false);
        Step("enabled", () => box.enabled = true);
        // Off and on again before a frame runs is no flip, hence the empty "blink:" entry.
        Step("blink", () => { box.enabled = false; box.enabled = true; });
        // Only the renderer is destroyed; the Recorder on the same object lives on and takes the
        // last call.
        Step("renderer destroyed", () => EngineObject.Destroy(box));
        Assert.Equal(new[]
        {
            "start:visible", "behind:invisible", "back:visible", "disabled:invisible",
            "enabled:visible", "blink:", "renderer destroyed:invisible",
        }, seq);
    }

    [Fact]
    public void Callbacks_allocate_nothing_once_warm()
    {
        var dir = Path.Combine(Path.GetTempPath(), "deepbite-vis-" + Guid.NewGuid().ToString("N"));
        using var host = new HeadlessHost(new RuntimeOptions { DataFolder = dir, ContentRoot = dir });
        new GameObject("Camera").AddComponent<Camera>();
        var boxes = new MeshRenderer[40];
        for (int i = 0; i < boxes.Length; i++)
        {
            boxes[i] = Box(new Vector3(i - 20, 0, 10));
            // With at most one call per pass, 200 passes stay well below 2048, so the list doesn't
            // grow while being measured.
            boxes[i].gameObject.AddComponent<Recorder>().Calls.Capacity = 2048;
        }
        host.RunFrame();
        var rs = host.Runtime.Rendering;
        var callbacks = new VisibilityCallbacks(rs);
        void Pass(int frame)
        {
            // Each box changes side every second frame, shifted by its index: box 0 is in front in
            // frames 0 and 1 and behind in 2 and 3, box 1 is behind in 1 and 2. Half of the boxes
            // move in each pass.
            for (int i = 0; i < boxes.Length; i++)
                boxes[i].transform.position = new Vector3(i - 20, 0, (frame + i) % 4 < 2 ? 10 : -10);
            rs.UpdateVisibility();
            callbacks.Run();
        }
        for (int f = 0; f < 8; f++) Pass(f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 8; f < 200; f++) Pass(f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
