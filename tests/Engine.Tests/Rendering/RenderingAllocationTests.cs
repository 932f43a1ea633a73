/*
 * Measures that moving renderers, updating visibility, collecting draw lists and rendering
 * allocate nothing on the managed heap once warm. The test builds 60 boxes and two cameras facing
 * each other, warms up with two frames and one pass, then counts this thread's allocated bytes
 * over three windows of 50 passes.
 */
namespace Deepbite.Engine.Tests.Rendering;

[Collection(AllocationCollection.Name)]
public class RenderingAllocationTests
{
    [Fact]
    public void Visibility_and_draw_lists_allocate_nothing_once_warm()
    {
        using var h = new RenderTestHost();
        h.AddCamera(Vector3.Zero, name: "A");
        h.AddCamera(new Vector3(0, 0, 50), -Vector3.UnitZ, "B");
        for (int i = 0; i < 60; i++)
        {
            var r = h.AddBox(new Vector3(i % 10 - 5, i / 10, 5 + i), "Box" + i);
            // Every seventh box, nine in all, gets half alpha so that the transparent list has
            // work too.
            if (i % 7 == 0) r.color = new Color(1, 1, 1, 0.5f);
        }
        var rs = h.Rt.Rendering;
        // A capacity of 64 is above the 60 boxes, so the list need not grow while being measured.
        var opaque = new List<Renderer>(64);
        var transparent = new List<Renderer>(64);
        h.Frame(2);
        void Pass()
        {
            for (int i = 0; i < rs.Renderers.Count; i++) rs.Renderers[i].transform.position += new Vector3(0.01f, 0, 0);
            rs.UpdateVisibility();
            for (int i = 0; i < rs.Cameras.Count; i++) rs.CollectDrawLists(rs.Cameras[i], opaque, transparent);
            rs.Render();
        }
        Pass();
        // A steady allocation shows in every window; a one-off while other tests run shows in one at most.
        long quietest = long.MaxValue;
        for (int w = 0; w < 3; w++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 50; i++) Pass();
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, quietest);
        // A pass that collected nothing could also allocate nothing, so both lists must hold
        // something at the end.
        Assert.True(opaque.Count > 0 && transparent.Count > 0);
    }
}
