using Raylib_cs;
using Color = Deepbite.Engine.Color;
using Material = Deepbite.Engine.Material;
using RlColor = Raylib_cs.Color;

namespace Deepbite.Desktop;

/// <summary>
/// Draws particle systems as textured quads (a soft round dot) through Raylib's batch, after the
/// transparent meshes: systems by sorting order then far to near, each blended additively when its
/// material's shader name contains "Additive", else with alpha. Depth is tested but not written. A
/// system is drawn only with an enabled <see cref="ParticleSystemRenderer"/> on its object, in the
/// renderer's mode (camera-facing, stretched along the velocity, flat or upright) and with its size
/// limits. Buffers grow to the largest system seen, so steady frames allocate nothing.
/// </summary>
internal sealed class RaylibParticleDrawer : IDisposable
{
    struct Entry
    {
        public ParticleSystem System;
        public ParticleSystemRenderer Renderer;
        public float Distance;
    }

    const int DotSize = 32;
    const int NoBlend = -1, AlphaBlend = 0, AdditiveBlend = 1;
    static readonly Comparison<Entry> s_order = static (a, b) =>
    {
        int c = a.Renderer.sortingOrder.CompareTo(b.Renderer.sortingOrder);
        return c != 0 ? c : b.Distance.CompareTo(a.Distance);
    };

    readonly List<ParticleSystem> _systems = new(32);
    readonly List<Entry> _entries = new(32);
    ParticleRenderData[] _buffer = new ParticleRenderData[256];
    Texture2D _dot;
    bool _disposed;

    /// <summary>Makes the dot texture (needs an open window).</summary>
    public RaylibParticleDrawer()
    {
        var image = Raylib.GenImageGradientRadial(DotSize, DotSize, 0.1f, RlColor.White, new RlColor(255, 255, 255, 0));
        _dot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_dot, TextureFilter.Bilinear);
    }

    /// <summary>Draws every visible system for <paramref name="camera"/>; call inside the camera's 3D pass.</summary>
    public void Draw(RenderingSystem rendering, Camera camera)
    {
        if (_disposed) return;
        Collect(rendering, camera);
        if (_entries.Count == 0) return;

        var ct = camera.transform;
        var eye = ct.position;
        var right = ct.right;
        var up = ct.up;
        var forward = ct.forward;
        float viewScale = camera.orthographic ? 2f * camera.orthographicSize : 2f * MathF.Tan(camera.fieldOfView * 0.5f * Mathf.Deg2Rad);

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        int blend = NoBlend;
        for (int e = 0; e < _entries.Count; e++)
        {
            var entry = _entries[e];
            var ps = entry.System;
            var ren = entry.Renderer;
            int want = IsAdditive(ren.sharedMaterial) ? AdditiveBlend : AlphaBlend;
            if (want != blend)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.SetBlendMode(want == AdditiveBlend ? BlendMode.Additive : BlendMode.Alpha);
                blend = want;
            }
            var tint = ren.sharedMaterial is { IsDestroyed: false } m ? m.color : Color.white;

            if (_buffer.Length < ps.particleCount) _buffer = new ParticleRenderData[Math.Max(ps.particleCount, _buffer.Length * 2)];
            int n = ps.GetRenderData(_buffer);
            Rlgl.SetTexture(_dot.Id);
            Rlgl.Begin((int)DrawMode.Quads);
            for (int i = 0; i < n; i++)
            {
                ref readonly var p = ref _buffer[i];
                float depth = camera.orthographic ? 1f : Vector3.Dot(p.position - eye, forward);
                if (depth <= camera.nearClipPlane && !camera.orthographic) continue;
                float size = ClampSize(p.size, depth * viewScale, ren);
                if (!(size > 0f)) continue;
                Axes(ren, p, eye, right, up, size, out var ax, out var ay);
                var c = p.color * tint;
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.Color4ub(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));
                Quad(p.position, ax, ay);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    void Collect(RenderingSystem rendering, Camera camera)
    {
        _entries.Clear();
        rendering.Runtime.Particles.GetSystems(_systems);
        var eye = camera.transform.position;
        for (int i = 0; i < _systems.Count; i++)
        {
            var ps = _systems[i];
            if (ps.IsDestroyed || ps.particleCount == 0) continue;
            if (!camera.cullingMask.Contains(ps.gameObject.layer)) continue;
            var ren = ps.GetComponent<ParticleSystemRenderer>();
            if (ren is null || !ren.isActiveAndEnabled) continue;
            _entries.Add(new Entry { System = ps, Renderer = ren, Distance = Vector3.DistanceSquared(ps.transform.position, eye) });
        }
        _systems.Clear();
        if (_entries.Count > 1) _entries.Sort(s_order);
    }

    /// <summary>True when particles of <paramref name="material"/> add light instead of covering what is behind.</summary>
    internal static bool IsAdditive(Material? material) =>
        material is { IsDestroyed: false } m && m.shader.name.Contains("Additive", StringComparison.Ordinal);

    /// <summary>
    /// The world size after the renderer's on-screen limits, given as fractions of the view height;
    /// <paramref name="viewHeight"/> is the world height the view spans at the particle's depth.
    /// </summary>
    internal static float ClampSize(float size, float viewHeight, ParticleSystemRenderer renderer)
    {
        if (!(viewHeight > 0f)) return size;
        float min = MathF.Max(0f, renderer.minParticleSize) * viewHeight;
        float max = MathF.Max(renderer.minParticleSize, renderer.maxParticleSize) * viewHeight;
        return Math.Clamp(size, min, max);
    }

    /// <summary>Half-edge vectors of one particle's quad for the renderer's mode.</summary>
    internal static void Axes(ParticleSystemRenderer renderer, in ParticleRenderData p, Vector3 eye, Vector3 camRight, Vector3 camUp, float size,
        out Vector3 ax, out Vector3 ay)
    {
        float h = size * 0.5f;
        switch (renderer.renderMode)
        {
            case ParticleSystemRenderMode.Stretch:
            {
                float speed = p.velocity.Length();
                if (speed > 1e-4f)
                {
                    var along = p.velocity / speed;
                    var side = Vector3.Cross(along, p.position - eye);
                    float sl = side.Length();
                    if (sl > 1e-5f)
                    {
                        ax = side / sl * h;
                        ay = along * (h * MathF.Max(1f, renderer.lengthScale));
                        return;
                    }
                }
                break;
            }
            case ParticleSystemRenderMode.HorizontalBillboard:
                ax = Vector3.UnitX * h;
                ay = Vector3.UnitZ * h;
                return;
            case ParticleSystemRenderMode.VerticalBillboard:
            {
                var flat = new Vector3(camRight.X, 0f, camRight.Z);
                float len = flat.Length();
                ax = (len > 1e-5f ? flat / len : Vector3.UnitX) * h;
                ay = Vector3.UnitY * h;
                return;
            }
        }
        ax = camRight * h;
        ay = camUp * h;
    }

    static void Quad(Vector3 c, Vector3 ax, Vector3 ay)
    {
        Vertex(c - ax - ay, 0f, 1f);
        Vertex(c + ax - ay, 1f, 1f);
        Vertex(c + ax + ay, 1f, 0f);
        Vertex(c - ax + ay, 0f, 0f);
    }

    static void Vertex(Vector3 v, float u, float t)
    {
        Rlgl.TexCoord2f(u, t);
        Rlgl.Vertex3f(v.X, v.Y, v.Z);
    }

    static byte ToByte(float v) => v <= 0f || float.IsNaN(v) ? (byte)0 : v >= 1f ? (byte)255 : (byte)MathF.Round(v * 255f);

    /// <summary>Releases the dot texture (before the window closes).</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Raylib.UnloadTexture(_dot);
    }
}
