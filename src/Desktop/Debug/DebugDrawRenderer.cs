using Raylib_cs;

namespace Deepbite.Desktop;

/// <summary>
/// Developer overlay: wireframes of every active collider (static green, bodies yellow, triggers cyan) and
/// every active spline (magenta polyline, white control points, short ticks along the path's right).
/// Off by default; F3 toggles it. Call <see cref="Draw"/> inside a camera's 3D pass after the world, with
/// the pass's view and projection set. Lines sit a hair toward the camera so they stay visible on the
/// surfaces they outline. Steady frames allocate nothing.
/// </summary>
public sealed class DebugDrawRenderer
{
    /// <summary>The key that switches the overlay on and off.</summary>
    public const KeyCode ToggleKey = KeyCode.F3;

    const int CircleSegments = 24;
    const float TowardEye = 0.004f;
    const float PointMark = 0.25f;
    const float RightTick = 0.8f;
    const int RightTicks = 12;

    static readonly LineColor StaticColor = new(90, 230, 120);
    static readonly LineColor BodyColor = new(255, 205, 60);
    static readonly LineColor TriggerColor = new(80, 220, 255);
    static readonly LineColor SplineColor = new(255, 80, 220);
    static readonly LineColor PointColor = new(255, 255, 255);

    readonly List<DebugShape> _shapes = new(256);
    readonly List<Spline> _splines = new(8);
    int _polledFrame = int.MinValue;
    Vector3 _eye;

    /// <summary>True while the overlay is drawn (shared by every window of the program).</summary>
    public static bool Enabled { get; set; }

    /// <summary>
    /// Flips <see cref="Enabled"/> when <see cref="ToggleKey"/> went down this frame; reads the key once
    /// per frame however many cameras draw. Returns the state after the check.
    /// </summary>
    public bool PollToggle(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        int frame = runtime.Time.frameCount;
        if (frame == _polledFrame) return Enabled;
        _polledFrame = frame;
        if (runtime.Input.GetKeyDown(ToggleKey)) Enabled = !Enabled;
        return Enabled;
    }

    /// <summary>Checks the toggle key, then, when on, draws the colliders and splines for <paramref name="camera"/>.</summary>
    public void Draw(Runtime runtime, Camera camera)
    {
        if (!PollToggle(runtime)) return;
        ArgumentNullException.ThrowIfNull(camera);
        _eye = camera.transform.position;

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(0);
        Rlgl.Begin((int)DrawMode.Lines);

        runtime.Physics.GetDebugShapes(_shapes);
        for (int i = 0; i < _shapes.Count; i++) DrawShape(_shapes[i]);
        _shapes.Clear();

        EngineObject.FindObjectsOfType(_splines);
        for (int i = 0; i < _splines.Count; i++)
            if (_splines[i].isActiveAndEnabled) DrawSpline(_splines[i]);
        _splines.Clear();

        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    void DrawShape(in DebugShape s)
    {
        var color = s.isTrigger ? TriggerColor : s.hasBody ? BodyColor : StaticColor;
        var rot = s.rotation;
        var ax = Vector3.Transform(Vector3.UnitX, rot);
        var ay = Vector3.Transform(Vector3.UnitY, rot);
        var az = Vector3.Transform(Vector3.UnitZ, rot);
        switch (s.kind)
        {
            case DebugShapeKind.Sphere:
                Arc(s.center, ax, ay, s.radius, 0f, MathF.Tau, CircleSegments, color);
                Arc(s.center, ax, az, s.radius, 0f, MathF.Tau, CircleSegments, color);
                Arc(s.center, ay, az, s.radius, 0f, MathF.Tau, CircleSegments, color);
                break;
            case DebugShapeKind.Capsule:
                DrawCapsule(s.center, ax, ay, az, s.radius, s.height, color);
                break;
            case DebugShapeKind.Box:
                DrawBox(s.center, ax * (s.size.X * 0.5f), ay * (s.size.Y * 0.5f), az * (s.size.Z * 0.5f), color);
                break;
            case DebugShapeKind.Mesh:
                if (s.collider is MeshCollider mesh) DrawMesh(mesh, color);
                break;
        }
    }

    void DrawCapsule(Vector3 center, Vector3 ax, Vector3 ay, Vector3 az, float radius, float height, LineColor color)
    {
        float half = MathF.Max(0f, height * 0.5f - radius);
        var top = center + ay * half;
        var bottom = center - ay * half;
        Arc(top, ax, az, radius, 0f, MathF.Tau, CircleSegments, color);
        Arc(bottom, ax, az, radius, 0f, MathF.Tau, CircleSegments, color);
        Arc(top, ax, ay, radius, 0f, MathF.PI, CircleSegments / 2, color);
        Arc(top, az, ay, radius, 0f, MathF.PI, CircleSegments / 2, color);
        Arc(bottom, ax, -ay, radius, 0f, MathF.PI, CircleSegments / 2, color);
        Arc(bottom, az, -ay, radius, 0f, MathF.PI, CircleSegments / 2, color);
        Line(top + ax * radius, bottom + ax * radius, color);
        Line(top - ax * radius, bottom - ax * radius, color);
        Line(top + az * radius, bottom + az * radius, color);
        Line(top - az * radius, bottom - az * radius, color);
    }

    void DrawBox(Vector3 c, Vector3 hx, Vector3 hy, Vector3 hz, LineColor color)
    {
        // Four edges along each axis.
        Line(c - hx - hy - hz, c + hx - hy - hz, color);
        Line(c - hx + hy - hz, c + hx + hy - hz, color);
        Line(c - hx - hy + hz, c + hx - hy + hz, color);
        Line(c - hx + hy + hz, c + hx + hy + hz, color);
        Line(c - hx - hy - hz, c - hx + hy - hz, color);
        Line(c + hx - hy - hz, c + hx + hy - hz, color);
        Line(c - hx - hy + hz, c - hx + hy + hz, color);
        Line(c + hx - hy + hz, c + hx + hy + hz, color);
        Line(c - hx - hy - hz, c - hx - hy + hz, color);
        Line(c + hx - hy - hz, c + hx - hy + hz, color);
        Line(c - hx + hy - hz, c - hx + hy + hz, color);
        Line(c + hx + hy - hz, c + hx + hy + hz, color);
    }

    void DrawMesh(MeshCollider mesh, LineColor color)
    {
        var m = mesh.transform.localToWorldMatrix;
        var v = mesh.vertices;
        var idx = mesh.indices;
        int n = idx.Count - idx.Count % 3;
        for (int i = 0; i < n; i += 3)
        {
            int i0 = idx[i], i1 = idx[i + 1], i2 = idx[i + 2];
            if ((uint)i0 >= (uint)v.Count || (uint)i1 >= (uint)v.Count || (uint)i2 >= (uint)v.Count) continue;
            var a = Vector3.Transform(v[i0], m);
            var b = Vector3.Transform(v[i1], m);
            var c = Vector3.Transform(v[i2], m);
            Line(a, b, color);
            Line(b, c, color);
            Line(c, a, color);
        }
    }

    void DrawSpline(Spline spline)
    {
        int segments = spline.segmentCount;
        if (segments == 0)
        {
            if (spline.pointCount == 1) Mark(spline.EvaluatePosition(0.0), PointColor);
            return;
        }
        int steps = segments * Math.Max(8, spline.sampleRate);
        var prev = spline.EvaluatePosition(0.0);
        for (int i = 1; i <= steps; i++)
        {
            var next = spline.EvaluatePosition((double)i / steps);
            Line(prev, next, SplineColor);
            prev = next;
        }
        for (int i = 0; i <= RightTicks; i++)
        {
            var s = spline.Evaluate((double)i / RightTicks);
            Line(s.position, s.position + s.right * RightTick, SplineColor);
        }
        // Control points of a local-space spline are in its object's space.
        bool local = spline.space == SplineSpace.Local;
        var toWorld = spline.transform.localToWorldMatrix;
        for (int i = 0; i < spline.pointCount; i++)
        {
            var p = spline.GetPoint(i).position;
            Mark(local ? Vector3.Transform(p, toWorld) : p, PointColor);
        }
    }

    void Mark(Vector3 p, LineColor color)
    {
        Line(p - Vector3.UnitX * PointMark, p + Vector3.UnitX * PointMark, color);
        Line(p - Vector3.UnitY * PointMark, p + Vector3.UnitY * PointMark, color);
        Line(p - Vector3.UnitZ * PointMark, p + Vector3.UnitZ * PointMark, color);
    }

    /// <summary>A circle or arc of <paramref name="radius"/> in the plane of unit axes <paramref name="u"/> and <paramref name="w"/>.</summary>
    void Arc(Vector3 center, Vector3 u, Vector3 w, float radius, float from, float to, int segments, LineColor color)
    {
        float step = (to - from) / segments;
        var prev = center + (u * MathF.Cos(from) + w * MathF.Sin(from)) * radius;
        for (int i = 1; i <= segments; i++)
        {
            float a = from + step * i;
            var next = center + (u * MathF.Cos(a) + w * MathF.Sin(a)) * radius;
            Line(prev, next, color);
            prev = next;
        }
    }

    void Line(Vector3 a, Vector3 b, LineColor color)
    {
        Rlgl.CheckRenderBatchLimit(2);
        Rlgl.Color4ub(color.R, color.G, color.B, 255);
        Vertex(a);
        Vertex(b);
    }

    void Vertex(Vector3 p)
    {
        p += (_eye - p) * TowardEye;
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    readonly record struct LineColor(byte R, byte G, byte B);
}
