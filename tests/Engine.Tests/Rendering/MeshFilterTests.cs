/*
 * Checks how a MeshFilter gets its mesh: from a shape name and parameters, shared between filters
 * that ask for the same shape, or as a private copy once mesh is read. The objects come from
 * RenderTestHost.AddBox, and two of the tests then change the shape name.
 */
namespace Deepbite.Engine.Tests.Rendering;

public class MeshFilterTests
{
    [Fact]
    public void Equal_procedural_shapes_share_one_mesh_and_mesh_gives_a_private_copy()
    {
        using var h = new RenderTestHost();
        var a = h.AddBox(Vector3.Zero, "A").GetComponent<MeshFilter>()!;
        var b = h.AddBox(Vector3.Zero, "B").GetComponent<MeshFilter>()!;
        Assert.NotNull(a.sharedMesh);
        Assert.Same(a.sharedMesh, b.sharedMesh);
        var shared = a.sharedMesh!;

        var own = a.mesh;
        Assert.NotSame(shared, own);
        Assert.Same(own, a.sharedMesh);
        Assert.Same(own, a.mesh);
        // The new array has the same length, so the existing triangles stay valid. Zeroing the
        // copy must leave the shared box's first corner where it was.
        own.SetVertices(new Vector3[own.vertexCount]);
        Assert.NotEqual(Vector3.Zero, shared.vertices[0]);
        Assert.Same(shared, b.sharedMesh);
    }

    [Fact]
    public void Unknown_shape_logs_an_error_naming_the_object_and_draws_nothing()
    {
        using var h = new RenderTestHost();
        h.AddCamera(Vector3.Zero);
        var r = h.AddBox(new Vector3(0, 0, 5), "Odd Rock");
        r.GetComponent<MeshFilter>()!.procedural = "teapot";
        // The box stands in front of the camera, so the missing mesh is what keeps it invisible.
        // Running two frames also shows that the error is logged once, not once per frame.
        h.Frame(2);
        Assert.False(r.isVisible);
        var error = Assert.Single(h.Errors);
        Assert.Contains("Odd Rock", error);
        Assert.Contains("teapot", error);
    }

    [Fact]
    public void Copies_of_objects_share_the_procedural_mesh()
    {
        using var h = new RenderTestHost();
        var r = h.AddBox(Vector3.Zero, "Fish");
        var f = r.GetComponent<MeshFilter>()!;
        f.procedural = "fish";
        f.parameters.fish.length = 2f;
        var mesh = f.sharedMesh;
        var copy = EngineObject.Instantiate(r.gameObject);
        Assert.Same(mesh, copy.GetComponent<MeshFilter>()!.sharedMesh);
        Assert.Equal(2f, copy.GetComponent<MeshFilter>()!.parameters.fish.length);
    }
}
