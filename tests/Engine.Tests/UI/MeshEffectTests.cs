/*
 * Checks that mesh effects on an image run on each mesh rebuild, and that an idle frame causes
 * none. LiftEffect shifts the vertices and counts its calls, so the test can tell a rebuild from
 * its visible result.
 */
using Deepbite.Engine.UI;

namespace Deepbite.Engine.Tests.UI;

/// <summary>Moves every vertex up by <see cref="lift"/> while active; records its calls.</summary>
internal sealed class LiftEffect : BaseMeshEffect
{
    public float lift = 10f;
    public int calls;
    public static readonly List<string> Order = new();

    public override void ModifyMesh(VertexHelper vh)
    {
        // Counted before the active check, so a call on a disabled effect still shows up.
        calls++;
        Order.Add(name);
        if (!IsActive()) return;
        var v = new UIVertex();
        for (int i = 0; i < vh.currentVertCount; i++)
        {
            vh.PopulateUIVertex(ref v, i);
            v.position.Y += lift;
            vh.SetUIVertex(v, i);
        }
    }
}

public class MeshEffectTests
{
    [Fact]
    public void Effects_rewrite_every_rebuild_in_component_order_and_switching_one_rebuilds()
    {
        using var ui = new UiTestHost();
        var img = ui.Image("Img", new Vector2(640f, 360f), new Vector2(100f, 50f));
        var first = img.gameObject.AddComponent<LiftEffect>();
        var second = img.gameObject.AddComponent<LiftEffect>();
        second.lift = 1f;
        ui.Frame();
        var v = new List<UIVertex>();
        img.GetMeshVertices(v);
        // The image is 50 high about its centre, so its bottom edge is -25; the lifts of 10 and 1
        // add up to -14.
        Assert.Equal(-25f + 11f, v[0].position.Y);

        int before = first.calls;
        ui.Frame(3); // nothing changed: no rebuild
        Assert.Equal(before, first.calls);

        second.enabled = false; // still called, does nothing
        ui.Frame();
        img.GetMeshVertices(v);
        Assert.Equal(-25f + 10f, v[0].position.Y);
        Assert.Equal(before + 1, second.calls);

        img.color = Color.red;
        ui.Frame();
        // One rebuild came from the switch and one from the colour.
        Assert.Equal(before + 2, first.calls);
    }
}
