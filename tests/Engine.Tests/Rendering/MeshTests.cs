/*
 * Checks the rules Mesh enforces on its data: the vertex limit, index ranges, attribute lengths,
 * version counters and deep copies. Every test starts from the small mesh that Triangle() builds,
 * so the state after a rejected call can be compared with a known one. Refused setters throw
 * ArgumentException.
 */
using Deepbite.Engine.Tests.Maths;

namespace Deepbite.Engine.Tests.Rendering;

public class MeshTests
{
    /// <summary>
    /// Vertices go in before triangles because SetTriangles rejects any index outside the current
    /// vertex count.
    /// </summary>
    static Mesh Triangle(string name = "Tri")
    {
        var m = new Mesh(name);
        m.SetVertices([new Vector3(0, 0, 0), new Vector3(0, 1, 0), new Vector3(1, 0, 0)]);
        m.SetTriangles([0, 1, 2], 0);
        return m;
    }

    [Theory]
    [InlineData(65_535, true)]
    [InlineData(65_536, false)]
    [InlineData(100_000, false)]
    public void Vertex_limit_is_enforced_with_an_error_naming_the_mesh(int count, bool accepted)
    {
        // The largest accepted count is 65,535. Growing the mesh keeps indices 0 to 2 valid, so
        // only the limit itself can cause a refusal here.
        var m = Triangle("Big Reef");
        int before = m.version;
        var act = () => m.SetVertices(new Vector3[count]);
        if (accepted)
        {
            act();
            Assert.Equal(count, m.vertexCount);
            return;
        }
        var e = Assert.Throws<ArgumentException>(act);
        Assert.Contains("Big Reef", e.Message);
        Assert.Contains("65535", e.Message);
        Assert.Equal(3, m.vertexCount);
        // A refused call must not look like a change to code that compares versions.
        Assert.Equal(before, m.version);
    }

    /// <summary>
    /// The mesh has three vertices, so valid indices are 0 to 2: index 3 is one past the end and -1
    /// is below the start. The first case fails on its length of two alone.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 }, "multiple of 3")]
    [InlineData(new[] { 0, 1, 3 }, "out of range")]
    [InlineData(new[] { 0, -1, 2 }, "out of range")]
    public void Bad_triangles_are_rejected_and_leave_the_mesh_unchanged(int[] indices, string message)
    {
        var m = Triangle("Rock");
        var e = Assert.Throws<ArgumentException>(() => m.SetTriangles(indices, 0));
        Assert.Contains(message, e.Message);
        Assert.Contains("Rock", e.Message);
        Assert.Equal([0, 1, 2], m.triangles);
    }

    [Fact]
    public void Shrinking_vertices_below_what_triangles_use_is_rejected()
    {
        var m = Triangle();
        // Two vertices would leave triangle index 2 pointing at nothing, so the call has to fail
        // before it stores them.
        Assert.Throws<ArgumentException>(() => m.SetVertices([Vector3.Zero, Vector3.One]));
        Assert.Equal(3, m.vertexCount);
    }

    [Fact]
    public void Attributes_must_match_the_vertex_count()
    {
        var m = Triangle();
        Assert.Throws<ArgumentException>(() => m.SetColors(new Color32[2]));
        Assert.Throws<ArgumentException>(() => m.SetNormals(new Vector3[4]));
        m.SetColors(new Color32[3]);
        Assert.Equal(3, m.colors32.Length);
    }

    [Fact]
    public void Versions_separate_vertex_refreshes_from_layout_changes()
    {
        var m = Triangle();
        // Both counters are compared with earlier readings, never with fixed numbers, so the size
        // of each step does not matter.
        int v = m.version, layout = m.layoutVersion;

        m.SetVertices([new Vector3(0, 0, 1), new Vector3(0, 1, 1), new Vector3(1, 0, 1)]);
        Assert.True(m.version > v);
        // The vertex count is still three, so only version moves. Going to four vertices below
        // raises both.
        Assert.Equal(layout, m.layoutVersion);

        v = m.version;
        m.SetVertices([Vector3.Zero, Vector3.UnitY, Vector3.UnitX, Vector3.One]);
        Assert.True(m.version > v);
        Assert.True(m.layoutVersion > layout);

        // Read again because the fourth vertex has just raised it; against the old reading the
        // last check would pass without SetTriangles doing anything. That vertex is also what
        // makes index 3 valid.
        layout = m.layoutVersion;
        m.SetTriangles([0, 1, 3], 0);
        Assert.True(m.layoutVersion > layout);
    }

    [Fact]
    public void Normals_follow_clockwise_front_faces_and_bounds_fit_the_vertices()
    {
        // Seen from z = -5 looking along +Z, (0,0) -> (0,1) -> (1,0) runs clockwise: the face looks at -Z.
        var m = Triangle();
        m.RecalculateNormals();
        // The edges from the first vertex are (0, 1, 0) and (1, 0, 0), and their cross product is
        // (0, 0, -1).
        foreach (var n in m.normals) MathAssert.Near(new Vector3(0, 0, -1), n);
        m.RecalculateBounds();
        MathAssert.Near(new Vector3(0.5f, 0.5f, 0f), m.bounds.center);
        MathAssert.Near(new Vector3(1f, 1f, 0f), m.bounds.size);
    }

    [Fact]
    public void Copies_are_deep()
    {
        var m = Triangle();
        m.SetColors([new Color32(1, 2, 3, 4), default, default]);
        var copy = new Mesh(m);
        copy.SetVertices([Vector3.One, Vector3.One, Vector3.One]);
        copy.SetColors([default, default, default]);
        Assert.Equal(Vector3.Zero, m.vertices[0]);
        Assert.Equal(new Color32(1, 2, 3, 4), m.colors32[0]);
        // Assert.Equal compares the arrays element by element, so this checks equal content, not a
        // shared array.
        Assert.Equal(m.triangles, copy.triangles);
    }
}
