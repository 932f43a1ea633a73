/*
 * Fills one MeshWriter in a fixed order: nose vertex, body rings, the triangles joining them, a
 * tail cap, then any chosen fins. Ring computes indices from that order, so the nose must stay the
 * first vertex and the rings must follow it directly. Profile sets the thickness of the rings and
 * also places the fin roots, which keeps fins and body together when the curve changes.
 */
namespace Deepbite.Engine;

public static partial class MeshBuilder
{
    /// <summary>
    /// A fish body along local +X (nose at +X·length/2, tail tip at −X·length/2) with +Y up: an elliptic
    /// body of revolution shaded from <see cref="FishBodyParams.topColor"/> on the back to
    /// <see cref="FishBodyParams.bellyColor"/> underneath, with flat two-sided fins as chosen.
    /// </summary>
    public static Mesh Fish(FishBodyParams p)
    {
        ArgumentNullException.ThrowIfNull(p);
        float length = MathF.Max(1e-3f, p.length);
        int rings = Math.Clamp(p.rings, 4, 128);
        int segs = Math.Clamp(p.segments, 4, 128);
        bool hasTail = (p.fins & FishFins.Tail) != 0;
        float tailLen = hasTail ? 0.24f * length : 0f;
        float nose = length * 0.5f;
        // The body ends inside the front 15 % of the tail fin's length, so the two overlap. With
        // length 1 and a tail, tailLen is 0.24, tailEnd is −0.296 and bodyLen is 0.796.
        float tailEnd = -length * 0.5f + tailLen * 0.85f;
        float bodyLen = nose - tailEnd;
        Color32 fin = p.finColor.a > 0f ? p.finColor : Color.Lerp(p.topColor, Color.black, 0.12f);

        var w = new MeshWriter();

        // Body rings from just behind the nose (k = 1) to the tail stalk (k = rings).
        int noseIndex = w.Vertex(new Vector3(nose, 0f, 0f), Vector3.UnitX, default, Color.Lerp(p.bellyColor, p.topColor, 0.6f));
        for (int k = 1; k <= rings; k++)
        {
            float u = (float)k / rings;
            float x = nose - u * bodyLen;
            float f = Profile(u);
            float hh = p.girth * 0.5f * f, hw = p.width * 0.5f * f * (1f - 0.25f * u);
            for (int j = 0; j < segs; j++)
            {
                float theta = MathF.Tau * j / segs;
                float cos = MathF.Cos(theta), sin = MathF.Sin(theta);
                var pos = new Vector3(x, hh * cos, hw * sin);
                // cos is 1 on the back and −1 underneath. Up to −0.3 the colour is pure belly,
                // from 0.35 pure back; mid-flank (cos 0) gives about 0.44.
                float shade = Mathf.SmoothStep(0f, 1f, Mathf.InverseLerp(-0.3f, 0.35f, cos));
                w.Vertex(pos, default, default, Color.Lerp(p.bellyColor, p.topColor, shade));
            }
        }
        // Wrapping j lets the last segment join back to the first vertex of its ring. With 8
        // segments, Ring(2, 8) is 1 + 8 + 0 = 9.
        int Ring(int k, int j) => 1 + (k - 1) * segs + ((j % segs) + segs) % segs;

        // Nose fan, body quads, tail-stalk cap.
        float ring1X = nose - bodyLen / rings;
        for (int j = 0; j < segs; j++)
            w.TriangleAwayFrom(noseIndex, Ring(1, j), Ring(1, j + 1), new Vector3(ring1X, 0f, 0f));
        for (int k = 1; k < rings; k++)
            for (int j = 0; j < segs; j++)
            {
                int a = Ring(k, j), b = Ring(k, j + 1), c = Ring(k + 1, j + 1), d = Ring(k + 1, j);
                float cx = nose - (k + 0.5f) * bodyLen / rings;
                w.TriangleAwayFrom(a, b, c, new Vector3(cx, 0f, 0f));
                w.TriangleAwayFrom(a, c, d, new Vector3(cx, 0f, 0f));
            }
        // The cap sits slightly behind the last ring. In the ring's own plane, the outward hint
        // would be at right angles to the triangle normals, and rounding would decide the winding.
        int tailCap = w.Vertex(new Vector3(tailEnd - bodyLen * 0.01f, 0f, 0f), -Vector3.UnitX, default, Color.Lerp(p.bellyColor, p.topColor, 0.6f));
        for (int j = 0; j < segs; j++)
            w.TriangleAwayFrom(tailCap, Ring(rings, j + 1), Ring(rings, j), new Vector3(tailEnd, 0f, 0f));

        float HalfHeightAt(float u) => p.girth * 0.5f * Profile(u);

        if ((p.fins & FishFins.Dorsal) != 0 && p.dorsalHeight > 0f)
        {
            float u0 = 0.32f, u1 = 0.56f;
            // Rooted at 92 % of the half height, inside the body, so no gap shows along the back.
            var front = new Vector3(nose - u0 * bodyLen, HalfHeightAt(u0) * 0.92f, 0f);
            var back = new Vector3(nose - u1 * bodyLen, HalfHeightAt(u1) * 0.92f, 0f);
            var tip = new Vector3(back.X - 0.06f * bodyLen, HalfHeightAt(0.45f) + p.dorsalHeight, 0f);
            // A slightly hooked trailing edge: the tip leans back over a notch.
            var notch = new Vector3(back.X + 0.02f * bodyLen, back.Y + p.dorsalHeight * 0.25f, 0f);
            w.DoubleSided(front, tip, notch, fin);
            w.DoubleSided(front, notch, back, fin);
        }

        if (hasTail && p.tailHeight > 0f)
        {
            float stalk = HalfHeightAt(1f);
            float rootX = tailEnd + 0.03f * length;
            var rootTop = new Vector3(rootX, stalk, 0f);
            var rootBottom = new Vector3(rootX, -stalk, 0f);
            var upper = new Vector3(-length * 0.5f, p.tailHeight * 0.55f, 0f);
            var lower = new Vector3(-length * 0.5f + tailLen * 0.2f, -p.tailHeight * 0.45f, 0f);
            // The fork is the inward corner of the tail outline, so all three triangles share it
            // and the notch between the lobes stays open.
            var fork = new Vector3(-length * 0.5f + tailLen * 0.55f, 0f, 0f);
            w.DoubleSided(rootTop, upper, fork, fin);
            w.DoubleSided(rootTop, fork, rootBottom, fin);
            w.DoubleSided(rootBottom, fork, lower, fin);
        }

        if ((p.fins & FishFins.Pectorals) != 0)
        {
            float u = 0.3f;
            float x = nose - u * bodyLen;
            float hw = p.width * 0.5f * Profile(u) * (1f - 0.25f * u);
            float y = -HalfHeightAt(u) * 0.45f;
            float reach = MathF.Max(p.girth, p.width) * 0.9f;
            for (int side = -1; side <= 1; side += 2)
            {
                // At this height the body's half width is about 0.89 of hw, so 0.85 starts the fin
                // just under the skin.
                var front = new Vector3(x, y, side * hw * 0.85f);
                var back = new Vector3(x - 0.12f * bodyLen, y, side * hw * 0.8f);
                var tip = new Vector3(x - 0.22f * bodyLen, y - reach * 0.55f, side * (hw + reach * 0.6f));
                w.DoubleSided(front, tip, back, fin);
            }
        }

        // Ring vertices were added with zero normals, so the body depends on this recalculation
        // for its lighting.
        var mesh = w.ToMesh("Fish", recalculateNormals: true);
        return mesh;
    }

    /// <summary>Body thickness along the fish, 0 = nose, 1 = tail stalk: blunt head, widest about a third back, thin stalk.</summary>
    static float Profile(float u) => 0.12f + 0.88f * MathF.Sin(MathF.PI * MathF.Pow(Mathf.Clamp01(u), 0.7f));
}
