/*
 * Checks the geometry MeshBuilder generates for solids, planes and fish: winding, attribute
 * counts, size, colours and the refusal of bad requests. AssertOutwardFaces is the shared winding
 * check, for shapes where a point inside or behind the surface is known. The tests read the Mesh
 * arrays directly and need no render host.
 */
using Deepbite.Engine.Tests.Maths;

namespace Deepbite.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    /// <summary>
    /// Takes the cross product of the two edges leaving each triangle's first vertex and requires
    /// it to point away from the given inside point, measured towards the triangle's centroid. This
    /// suits shapes whose whole surface faces away from that point. A triangle of zero area gives a
    /// dot product of 0 and fails too.
    /// </summary>
    static void AssertOutwardFaces(Mesh m, Vector3 inside)
    {
        var v = m.vertices;
        var t = m.triangles;
        Assert.True(t.Length > 0);
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 a = v[t[i]], b = v[t[i + 1]], c = v[t[i + 2]];
            var n = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(n, (a + b + c) / 3f - inside) > 0f, $"triangle {i / 3} of {m.name} faces inward");
        }
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    public void Solids_wind_their_faces_outward_with_complete_attributes(string shape)
    {
        var m = MeshBuilder.FromShape(shape, new ProceduralMeshShape { size = new Vector3(2, 1, 3), radius = 0.7f, height = 3f });
        AssertOutwardFaces(m, Vector3.Zero);
        Assert.Equal(m.vertexCount, m.normals.Length);
        Assert.Equal(m.vertexCount, m.colors32.Length);
        foreach (var n in m.normals) MathAssert.Near(1f, n.Length(), 1e-4f);
        // Radius 0.7 gives a diameter of 1.4. The capsule's height of 3 is its full extent with
        // the caps included, not the length between them.
        var expected = shape switch { "box" => new Vector3(2, 1, 3), "sphere" => new Vector3(1.4f), _ => new Vector3(1.4f, 3f, 1.4f) };
        MathAssert.Near(expected, m.bounds.size, 1e-3f);
    }

    [Fact]
    public void Plane_faces_up_and_rejects_subdivisions_beyond_the_vertex_limit()
    {
        var m = MeshBuilder.Plane(10, 4, 5, 2);
        // Subdivisions count cells, so 5 by 2 cells need 6 by 3 vertices. The refused plane would
        // need 301 × 301 = 90,601, above the mesh limit of 65,535.
        Assert.Equal(6 * 3, m.vertexCount);
        // The inside point lies below the plane, so facing away from it means facing up.
        AssertOutwardFaces(m, new Vector3(0, -1, 0));
        var e = Assert.Throws<ArgumentException>(() => MeshBuilder.Plane(10, 10, 300, 300));
        Assert.Contains("Plane", e.Message);
    }

    [Fact]
    public void Gradient_runs_from_the_second_colour_to_the_first()
    {
        var settings = new ProceduralMeshShape { color = Color.white, color2 = Color.black, gradient = true };
        var m = MeshBuilder.Plane(1, 1, 1, 1, settings);
        var v = m.vertices;
        var c = m.colors32;
        // A single cell has vertices only on its two Z edges, so there is no shade in between:
        // those at positive Z hold color (white, 255) and the others hold color2 (black, 0).
        for (int i = 0; i < v.Length; i++)
            Assert.Equal(v[i].Z > 0 ? (byte)255 : (byte)0, c[i].r);
    }

    [Fact]
    public void Fish_lies_along_plus_x_with_a_dark_back_and_pale_belly()
    {
        var p = new FishBodyParams { length = 4f, girth = 1f, width = 0.8f, tailHeight = 1.5f, dorsalHeight = 0.8f, topColor = new Color(0.2f, 0.2f, 0.2f), bellyColor = Color.white };
        var m = MeshBuilder.Fish(p);
        MathAssert.Near(2f, m.bounds.max.X, 1e-3f);
        MathAssert.Near(-2f, m.bounds.min.X, 1e-3f);

        var v = m.vertices;
        // The exact comparison works only if the bounds are taken straight from vertex values.
        // Without a match FindIndex returns -1 and the next line throws.
        int nose = Array.FindIndex(v, x => x.X == m.bounds.max.X);
        MathAssert.Near(0f, v[nose].Y, 1e-4f);
        // The tail is the tall end: the highest point behind the middle is the tail's upper lobe.
        var tailTop = v.Where(x => x.X < -1.5f).Max(x => x.Y);
        // The upper lobe rises to 0.55 of tailHeight: 1.5 × 0.55 = 0.825.
        MathAssert.Near(1.5f * 0.55f, tailTop, 1e-3f);
        // Body shading (fins off): the highest body vertex at mid-length is dark, the lowest pale.
        p.fins = FishFins.None;
        var body = MeshBuilder.Fish(p);
        var bv = body.vertices;
        var bc = body.colors32;
        // With length 4 the body spans -2 to 2, so this keeps the middle quarter, away from the
        // nose and tail. Indices are kept instead of positions so that the colours can be looked
        // up too.
        var mid = Enumerable.Range(0, bv.Length).Where(i => MathF.Abs(bv[i].X) < 0.5f).ToArray();
        int top = mid.MaxBy(i => bv[i].Y), bottom = mid.MinBy(i => bv[i].Y);
        // A back colour of 0.2 is about 51 as a byte and the white belly is 255, so both limits
        // leave room for blending.
        Assert.True(bc[top].r < 100, $"back colour {bc[top]}");
        Assert.True(bc[bottom].r > 200, $"belly colour {bc[bottom]}");
    }

    [Fact]
    public void Fins_are_optional_and_two_sided()
    {
        var bare = MeshBuilder.Fish(new FishBodyParams { fins = FishFins.None });
        var full = MeshBuilder.Fish(new FishBodyParams { fins = FishFins.All });
        Assert.True(full.vertexCount > bare.vertexCount);
        // A two-sided fin holds each face twice with opposite normals.
        var n = full.normals;
        int fromFins = full.vertexCount - bare.vertexCount;
        // When every fin triangle has three vertices of its own on each side, it adds six.
        Assert.Equal(0, fromFins % 6);
        // Skipping the bare body's vertices relies on the fins being appended after an identical
        // body. Normals close to ±Z pick out the fins that stand upright along the body.
        var finNormals = n.Skip(bare.vertexCount).Where(x => MathF.Abs(x.Z) > 0.99f).ToArray();
        Assert.Contains(finNormals, x => x.Z > 0);
        Assert.Contains(finNormals, x => x.Z < 0);
    }

    [Fact]
    public void Unknown_shapes_are_refused_by_name()
    {
        var e = Assert.Throws<ArgumentException>(() => MeshBuilder.FromShape("teapot", null));
        Assert.Contains("teapot", e.Message);
    }
}
