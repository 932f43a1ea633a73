/*
 * Turns a percent along the path into a full sample: position, unit forward, up and right, and
 * size. EvaluateLocal picks the segment and the fraction within it, runs the Bézier or Catmull-Rom
 * formula on the stored points, then derives the directions from the curve's derivative and the
 * blended point normals. Evaluate calls it and, for local-space splines, passes the result through
 * ToWorld. The sample table, projection and distances all build on Evaluate, so a change to these
 * formulas moves them too.
 */
namespace Deepbite.Engine;

// Curve formulas: uniform Catmull-Rom (open ends extended by reflection) and cubic Bézier segments.
public sealed partial class Spline
{
    /// <summary>The sample at <paramref name="percent"/> in the points' own space.</summary>
    SplineSample EvaluateLocal(double percent)
    {
        percent = Clamp01(percent);
        var s = new SplineSample { percent = percent, size = 1f, up = Vector3.UnitY, forward = Vector3.UnitZ };
        int n = _points.Length;
        if (n == 0)
        {
            s.right = Vector3.UnitX;
            return s;
        }
        if (n == 1)
        {
            s.position = _points[0].position;
            s.size = _points[0].size;
            s.up = NormalOrUp(_points[0].normal);
            s.right = RightOf(s.up, s.forward);
            return s;
        }
        int segs = segmentCount;
        double u = percent * segs;
        // The cap keeps percent 1 on the last segment: with 3 segments, 0.5 gives u = 1.5, so i =
        // 1 and t = 0.5, while 1 gives u = 3, so i = 2 and t = 1.
        int i = Math.Min((int)Math.Floor(u), segs - 1);
        float t = (float)(u - i);
        // Wraps to point 0 only on the closing segment of a closed spline; an open one has i at
        // most n - 2.
        int j = (i + 1) % n;

        Vector3 pos, deriv;
        if (_type == SplineType.Bezier)
        {
            // Tangents are used as handle positions in the points' space, not as offsets from the
            // point.
            Bezier(_points[i].position, _points[i].tangent2, _points[j].tangent, _points[j].position, t, out pos, out deriv);
        }
        else
        {
            GetCatmullPoints(i, out var p0, out var p1, out var p2, out var p3);
            CatmullRom(p0, p1, p2, p3, t, out pos, out deriv);
        }
        if (deriv.LengthSquared() < 1e-12f)
        {
            // Coincident handles stop the curve at a point: use the chord instead.
            deriv = _points[j].position - _points[i].position;
        }
        s.position = pos;
        s.forward = deriv.LengthSquared() > 1e-12f ? Vector3.Normalize(deriv) : Vector3.UnitZ;
        // Opposite normals cancel halfway, and NormalOrUp then gives world up. The result is not
        // made perpendicular to forward.
        s.up = NormalOrUp(Vector3.Lerp(NormalOrUp(_points[i].normal), NormalOrUp(_points[j].normal), t));
        s.size = _points[i].size + (_points[j].size - _points[i].size) * t;
        s.right = RightOf(s.up, s.forward);
        return s;
    }

    void GetCatmullPoints(int i, out Vector3 p0, out Vector3 p1, out Vector3 p2, out Vector3 p3)
    {
        int n = _points.Length;
        p1 = _points[i].position;
        p2 = _points[(i + 1) % n].position;
        if (_closed)
        {
            // Adding n keeps the index from going negative when i is 0.
            p0 = _points[(i - 1 + n) % n].position;
            p3 = _points[(i + 2) % n].position;
        }
        else
        {
            // Reflection makes the end slope equal the chord: p1 = 0 and p2 = 3 give p0 = -3, so
            // the derivative at t = 0 is 0.5 * (3 + 3) = 3.
            p0 = i > 0 ? _points[i - 1].position : 2f * p1 - p2;
            p3 = i + 2 < n ? _points[i + 2].position : 2f * p2 - p1;
        }
    }

    static void CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t, out Vector3 pos, out Vector3 deriv)
    {
        float t2 = t * t, t3 = t2 * t;
        var a = 2f * p1;
        var b = p2 - p0;
        var c = 2f * p0 - 5f * p1 + 4f * p2 - p3;
        var d = -p0 + 3f * p1 - 3f * p2 + p3;
        pos = 0.5f * (a + b * t + c * t2 + d * t3);
        deriv = 0.5f * (b + 2f * c * t + 3f * d * t2);
    }

    static void Bezier(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t, out Vector3 pos, out Vector3 deriv)
    {
        float u = 1f - t;
        pos = u * u * u * p0 + 3f * u * u * t * p1 + 3f * u * t * t * p2 + t * t * t * p3;
        deriv = 3f * u * u * (p1 - p0) + 6f * u * t * (p2 - p1) + 3f * t * t * (p3 - p2);
    }

    static Vector3 NormalOrUp(Vector3 n) => n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;

    /// <summary>Normalised Cross(up, forward); on a path running along the normal, the world right is used.</summary>
    static Vector3 RightOf(Vector3 up, Vector3 forward)
    {
        var r = Vector3.Cross(up, forward);
        return r.LengthSquared() > 1e-10f ? Vector3.Normalize(r) : Vector3.UnitX;
    }

    static void ToWorld(ref SplineSample s, Transform t)
    {
        s.position = t.TransformPoint(s.position);
        var f = t.TransformVector(s.forward);
        s.forward = f.LengthSquared() > 1e-12f ? Vector3.Normalize(f) : s.forward;
        s.up = NormalOrUp(t.TransformDirection(s.up));
        // Rebuilt from the transformed axes, so it stays perpendicular to both.
        s.right = RightOf(s.up, s.forward);
    }
}
