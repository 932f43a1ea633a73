/*
 * Appends quads and triangles for an image to a VertexHelper that the caller has already cleared.
 * Image.OnPopulateMesh calls Sliced for a sprite with a border and Filled for a partial image.
 * Filled handles straight fills itself and passes radial ones to RadialFan, which finds its
 * outline with Boundary and Wrap and emits each vertex through AddPoint. Texture coordinates
 * follow position, so a fill uncovers the sprite rather than squeezing it.
 */
namespace Deepbite.Engine.UI;

/// <summary>Mesh building for sliced and filled images.</summary>
internal static class ImageGeometry
{
    /// <summary>
    /// Scratch for Sliced, overwritten on each call. They are created at first use because an
    /// initializer on a thread-static field runs on one thread only.
    /// </summary>
    [ThreadStatic] static float[]? t_xs, t_ys, t_us, t_vs;

    /// <summary>Nine quads: corners keep the sprite's border size (shrunk to fit a small rectangle).</summary>
    public static void Sliced(VertexHelper vh, Rect r, Rect uv, Sprite s, float ppu, bool fillCenter, Color32 c)
    {
        var b = s.border;
        var size = s.rect.size;
        // Border in canvas units; shrink proportionally when the rectangle is smaller than the borders.
        float l = b.X / ppu, bo = b.Y / ppu, rr = b.Z / ppu, t = b.W / ppu;
        // With borders 30 and 10 in a width of 20, k is 0.5 and they become 15 and 5, leaving a
        // zero-width middle column that the loop skips. The second test prevents division by zero.
        if (l + rr > r.width && l + rr > 0f) { float k = r.width / (l + rr); l *= k; rr *= k; }
        if (bo + t > r.height && bo + t > 0f) { float k = r.height / (bo + t); bo *= k; t *= k; }
        var xs = t_xs ??= new float[4]; var ys = t_ys ??= new float[4];
        var us = t_us ??= new float[4]; var vs = t_vs ??= new float[4];
        xs[0] = r.xMin; xs[1] = r.xMin + l; xs[2] = r.xMax - rr; xs[3] = r.xMax;
        ys[0] = r.yMin; ys[1] = r.yMin + bo; ys[2] = r.yMax - t; ys[3] = r.yMax;
        // Texture cuts use the unshrunk pixel border, so a small rectangle scales the corners down
        // instead of cropping them. A border of 16 on a 64-pixel sprite takes a quarter of the uv
        // width.
        us[0] = uv.xMin; us[1] = uv.xMin + uv.width * (b.X / size.X); us[2] = uv.xMax - uv.width * (b.Z / size.X); us[3] = uv.xMax;
        vs[0] = uv.yMin; vs[1] = uv.yMin + uv.height * (b.Y / size.Y); vs[2] = uv.yMax - uv.height * (b.W / size.Y); vs[3] = uv.yMax;
        for (int x = 0; x < 3; x++)
            for (int y = 0; y < 3; y++)
            {
                if (!fillCenter && x == 1 && y == 1) continue;
                if (xs[x + 1] - xs[x] <= 0f || ys[y + 1] - ys[y] <= 0f) continue;
                vh.AddQuad(new Vector2(xs[x], ys[y]), new Vector2(xs[x + 1], ys[y + 1]), new Vector2(us[x], vs[y]), new Vector2(us[x + 1], vs[y + 1]), c);
            }
    }

    /// <summary>The visible part of a filled image: a shrunken quad, or a fan around the radial centre.</summary>
    public static void Filled(VertexHelper vh, Rect r, Rect uv, Image.FillMethod method, int origin, float amount, bool clockwise, Color32 c)
    {
        // The negated comparison also rejects NaN. Rejecting empty rectangles here protects the
        // divisions in AddPoint.
        if (!(amount > 0.0001f) || r.width <= 0f || r.height <= 0f) return;
        amount = Math.Min(amount, 1f);
        switch (method)
        {
            case Image.FillMethod.Horizontal:
            {
                // At amount 0.25 a 200-wide image shows 50 units, with a quarter of the uv width
                // taken from the same side.
                float w = r.width * amount, uw = uv.width * amount;
                if (origin == (int)Image.OriginHorizontal.Right)
                    vh.AddQuad(new Vector2(r.xMax - w, r.yMin), r.max, new Vector2(uv.xMax - uw, uv.yMin), uv.max, c);
                else
                    vh.AddQuad(r.min, new Vector2(r.xMin + w, r.yMax), uv.min, new Vector2(uv.xMin + uw, uv.yMax), c);
                return;
            }
            case Image.FillMethod.Vertical:
            {
                float h = r.height * amount, uh = uv.height * amount;
                if (origin == (int)Image.OriginVertical.Top)
                    vh.AddQuad(new Vector2(r.xMin, r.yMax - h), r.max, new Vector2(uv.xMin, uv.yMax - uh), uv.max, c);
                else
                    vh.AddQuad(r.min, new Vector2(r.xMax, r.yMin + h), uv.min, new Vector2(uv.xMax, uv.yMin + uh), c);
                return;
            }
        }
        RadialFan(vh, r, uv, method, origin, amount, clockwise, c);
    }

    static void RadialFan(VertexHelper vh, Rect r, Rect uv, Image.FillMethod method, int origin, float amount, bool clockwise, Color32 c)
    {
        const float Pi = MathF.PI;
        Vector2 centre;
        float start, sweep;
        float dir = clockwise ? -1f : 1f;
        switch (method)
        {
            case Image.FillMethod.Radial90:
            {
                // Maps any integer to 0..3, negatives included: 5 becomes 1 and -1 becomes 3.
                origin &= 3;
                centre = origin switch { 0 => r.min, 1 => new Vector2(r.xMin, r.yMax), 2 => r.max, _ => new Vector2(r.xMax, r.yMin) };
                float inward = origin switch { 0 => Pi / 4f, 1 => -Pi / 4f, 2 => -3f * Pi / 4f, _ => 3f * Pi / 4f };
                // Steps back half the sweep from the inward diagonal. Clockwise from the
                // bottom-left, 45° gives a start of 90°, up the left edge, and the sweep ends at
                // 0° along the bottom.
                start = inward - dir * Pi / 4f;
                sweep = Pi / 2f;
                break;
            }
            case Image.FillMethod.Radial180:
            {
                origin &= 3;
                centre = origin switch
                {
                    0 => new Vector2(r.center.X, r.yMin),
                    1 => new Vector2(r.xMin, r.center.Y),
                    2 => new Vector2(r.center.X, r.yMax),
                    _ => new Vector2(r.xMax, r.center.Y),
                };
                float inward = origin switch { 0 => Pi / 2f, 1 => 0f, 2 => -Pi / 2f, _ => Pi };
                start = inward - dir * Pi / 2f;
                sweep = Pi;
                break;
            }
            default:
                origin &= 3;
                centre = r.center;
                start = origin switch { 0 => -Pi / 2f, 1 => 0f, 2 => Pi / 2f, _ => Pi };
                sweep = 2f * Pi;
                break;
        }
        float end = sweep * amount;
        // Triangle indices are absolute, so the fan is numbered from the vertices already present.
        int first = vh.currentVertCount;
        AddPoint(vh, centre, r, uv, c);
        AddPoint(vh, Boundary(r, centre, start), r, uv, c);
        // Corners strictly inside the swept angle, in sweep order.
        Span<float> angles = stackalloc float[4];
        Span<int> order = stackalloc int[4];
        int n = 0;
        for (int k = 0; k < 4; k++)
        {
            var corner = k switch { 0 => r.min, 1 => new Vector2(r.xMin, r.yMax), 2 => r.max, _ => new Vector2(r.xMax, r.yMin) };
            var d = corner - centre;
            // A Radial90 centre is itself a corner and has no direction from itself.
            if (d.LengthSquared() < 1e-10f) continue;
            // Angle travelled from the start in the sweep direction. On a square, clockwise from
            // -90°, the bottom-left corner at -135° gives 45°.
            float phi = Wrap((MathF.Atan2(d.Y, d.X) - start) * dir);
            // Corners at either end are dropped because the Boundary points already cover them.
            if (phi <= 1e-5f || phi >= end - 1e-5f) continue;
            int i = n++;
            // Insertion sort by angle; the fan would fold over itself if corners were added in k
            // order.
            while (i > 0 && angles[i - 1] > phi) { angles[i] = angles[i - 1]; order[i] = order[i - 1]; i--; }
            angles[i] = phi;
            order[i] = k;
        }
        for (int i = 0; i < n; i++)
        {
            int k = order[i];
            var corner = k switch { 0 => r.min, 1 => new Vector2(r.xMin, r.yMax), 2 => r.max, _ => new Vector2(r.xMax, r.yMin) };
            AddPoint(vh, corner, r, uv, c);
        }
        AddPoint(vh, Boundary(r, centre, start + dir * end), r, uv, c);
        int last = vh.currentVertCount - 1;
        for (int i = first + 1; i < last; i++) vh.AddTriangle(first, i, i + 1);
    }

    static float Wrap(float a)
    {
        const float Tau = 2f * MathF.PI;
        // The remainder keeps the sign of its dividend, so negative angles need one more turn:
        // -225° becomes 135°.
        a %= Tau;
        if (a < 0f) a += Tau;
        return a;
    }

    // Where a ray from a point inside (or on the edge of) the rectangle leaves it.
    static Vector2 Boundary(Rect r, Vector2 from, float angle)
    {
        var u = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float t = float.MaxValue;
        // The nearer edge wins. Skipping near-zero components matters when the centre lies on an
        // edge: the cosine of 90° is not exactly zero in floats, and the resulting t of 0 would
        // collapse the point onto the centre.
        if (MathF.Abs(u.X) > 1e-6f) t = Math.Min(t, ((u.X > 0f ? r.xMax : r.xMin) - from.X) / u.X);
        if (MathF.Abs(u.Y) > 1e-6f) t = Math.Min(t, ((u.Y > 0f ? r.yMax : r.yMin) - from.Y) / u.Y);
        if (t == float.MaxValue || t < 0f) t = 0f;
        var p = from + u * t;
        return new Vector2(Math.Clamp(p.X, r.xMin, r.xMax), Math.Clamp(p.Y, r.yMin, r.yMax));
    }

    static void AddPoint(VertexHelper vh, Vector2 p, Rect r, Rect uv, Color32 c)
    {
        float fx = (p.X - r.xMin) / r.width, fy = (p.Y - r.yMin) / r.height;
        vh.AddVert(new Vector3(p, 0f), c, new Vector2(uv.xMin + uv.width * fx, uv.yMin + uv.height * fy));
    }
}
