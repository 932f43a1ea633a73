using System.Text;
using Raylib_cs;
using EngineColor = Deepbite.Engine.Color;
using RlColor = Raylib_cs.Color;
using RlMaterial = Raylib_cs.Material;
using RlShader = Raylib_cs.Shader;

namespace Deepbite.Desktop;

/// <summary>
/// Draws frames with Raylib: cameras by depth, each clearing its viewport as asked and drawing the
/// renderers it sees (opaque near to far, then transparent far to near with blending) with the world
/// shader, then its particle systems as billboards, then the overlay text. A material's "_SwimBend"
/// and "_SwimPhase" floats sway its mesh from side to side along local X, more towards −X (a fish's
/// tail). Can save the finished frame as a PNG before it is shown.
/// </summary>
internal sealed unsafe class RaylibRenderer : IRenderBackend, IDisposable
{
    /// <summary>Material float: sideways sway of the tail end as a fraction of the mesh's length (0 = none).</summary>
    public const string SwimBendProperty = "_SwimBend";

    /// <summary>Material float: phase of the sway wave in radians.</summary>
    public const string SwimPhaseProperty = "_SwimPhase";

    static readonly int s_swimBendId = Deepbite.Engine.Shader.PropertyToID(SwimBendProperty);
    static readonly int s_swimPhaseId = Deepbite.Engine.Shader.PropertyToID(SwimPhaseProperty);

    readonly RaylibMeshCache _meshes = new();
    readonly RaylibParticleDrawer _particles;
    readonly DebugDrawRenderer _debugDraw = new();
    readonly UI.RaylibUiRenderer _ui = new();
    readonly List<Renderer> _opaque = new(256);
    readonly List<Renderer> _transparent = new(64);
    readonly byte[] _textBuffer = new byte[1024];
    RlShader _shader;
    RlMaterial _material;
    bool _customShader;
    int _locVertexColorMix, _locUnlit, _locLightDir, _locLightColor, _locAmbient, _locViewPos;
    int _locSwimBend, _locSwimPhase, _locSwimSpan;
    int _locFogEnabled, _locFogColor, _locFogDeepColor, _locFogStart, _locFogEnd, _locFogCeiling, _locFogDeepDepth;
    string? _capturePath;
    bool _disposed;
    RenderTexture2D _scaled;
    bool _hasScaled;
    float _renderScale = 1f;
    // The 3D target of the frame being drawn: the window, or the scaled texture.
    int _targetW, _targetH;
    float _targetScale = 1f;

    /// <summary>Loads the world shader and the material used for every draw (needs an open window).</summary>
    public RaylibRenderer()
    {
        _material = Raylib.LoadMaterialDefault();
        _shader = Raylib.LoadShaderFromMemory(Shaders.WorldVertex, Shaders.WorldFragment);
        _customShader = Raylib.IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault();
        if (_customShader)
        {
            _material.Shader = _shader;
            _locVertexColorMix = Loc("vertexColorMix");
            _locUnlit = Loc("unlit");
            _locLightDir = Loc("lightDir");
            _locLightColor = Loc("lightColor");
            _locAmbient = Loc("ambient");
            _locViewPos = Loc("viewPos");
            _locFogEnabled = Loc("fogEnabled");
            _locFogColor = Loc("fogColor");
            _locFogDeepColor = Loc("fogDeepColor");
            _locFogStart = Loc("fogStart");
            _locFogEnd = Loc("fogEnd");
            _locFogCeiling = Loc("fogCeiling");
            _locFogDeepDepth = Loc("fogDeepDepth");
            _locSwimBend = Loc("swimBend");
            _locSwimPhase = Loc("swimPhase");
            _locSwimSpan = Loc("swimSpan");
        }
        else
        {
            Console.Error.WriteLine("deepbite: the world shader didn't compile; drawing without lighting and fog.");
        }
        _particles = new RaylibParticleDrawer();
    }

    int Loc(string name) => Raylib.GetShaderLocation(_shader, name);

    /// <summary>Meshes currently held on the GPU.</summary>
    public int GpuMeshCount => _meshes.Count;

    /// <summary>The quality level last applied (its switches are kept even where this renderer has no such effect).</summary>
    public RenderQuality Quality { get; private set; }

    /// <summary>
    /// Applies a quality level: the 3D view is drawn at <see cref="RenderQuality.RenderScale"/> of the window's size and
    /// stretched to fill it (the interface and overlay stay sharp); the frame rate follows the runtime's target. Shadows,
    /// bloom, depth of field, colour adjustment, ambient occlusion, soft particles, level-of-detail and filtering
    /// switches are recorded only: this renderer draws none of those effects.
    /// </summary>
    public void ApplyQuality(RenderQuality quality)
    {
        Quality = quality;
        float scale = quality.RenderScale;
        _renderScale = float.IsFinite(scale) && scale > 0.05f && scale < 1f ? scale : 1f;
    }

    /// <summary>The share of the window's size the 3D view is drawn at.</summary>
    public float RenderScale => _renderScale;

    /// <summary>Saves the next finished frame to <paramref name="path"/> (PNG).</summary>
    public void CaptureNextFrame(string path) => _capturePath = path;

    /// <summary>True once the last requested capture was written.</summary>
    public bool? LastCaptureSucceeded { get; private set; }

    /// <inheritdoc/>
    public void Render(RenderingSystem rendering)
    {
        if (_disposed) return;
        Raylib.BeginDrawing();
        try
        {
            var cameras = rendering.CamerasByDepth;
            if (cameras.Count == 0) Raylib.ClearBackground(RlColor.Black);
            int screenW = Raylib.GetRenderWidth(), screenH = Raylib.GetRenderHeight();
            bool scaled = _renderScale < 1f && cameras.Count > 0 && PrepareScaledTarget(screenW, screenH);
            _targetW = scaled ? _scaled.Texture.Width : screenW;
            _targetH = scaled ? _scaled.Texture.Height : screenH;
            _targetScale = scaled ? (float)_targetH / screenH : 1f;
            if (scaled) Raylib.BeginTextureMode(_scaled);
            for (int i = 0; i < cameras.Count; i++) DrawCamera(rendering, cameras[i]);
            if (scaled)
            {
                Raylib.EndTextureMode();
                // Render textures are stored bottom-up: a negative source height flips the copy.
                var src = new Rectangle(0, 0, _scaled.Texture.Width, -_scaled.Texture.Height);
                Raylib.DrawTexturePro(_scaled.Texture, src, new Rectangle(0, 0, screenW, screenH), Vector2.Zero, 0f, RlColor.White);
            }
            _ui.Draw(rendering.Runtime);
            DrawOverlay(rendering.Runtime.Overlay, rendering.Runtime.Screen.height);
            if (_capturePath is not null)
            {
                LastCaptureSucceeded = Capture(_capturePath);
                _capturePath = null;
            }
        }
        finally
        {
            Raylib.EndDrawing();
            _meshes.EndFrame();
        }
    }

    void DrawCamera(RenderingSystem rendering, Camera camera)
    {
        var rt = rendering.Runtime;
        var px = camera.pixelRect;
        float k = _targetScale;
        int x = (int)MathF.Round(px.x * k), y = (int)MathF.Round(px.y * k), w = (int)MathF.Round(px.width * k), h = (int)MathF.Round(px.height * k);
        if (w <= 0 || h <= 0) return;
        int screenW = _targetW, screenH = _targetH;
        bool partial = x > 0 || y > 0 || w < screenW || h < screenH;

        Rlgl.DrawRenderBatchActive();
        if (partial)
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(x, y, w, h);
        }
        switch (camera.clearFlags)
        {
            case CameraClearFlags.SolidColor: Clear(camera.backgroundColor); break;
            case CameraClearFlags.Skybox: Clear(rt.RenderSettings.skyColor); break;
            case CameraClearFlags.DepthOnly: GlNative.ClearDepth(); break;
        }

        rendering.CollectDrawLists(camera, _opaque, _transparent);

        // The 3D pass: push a projection, then replace both matrices with the converted camera ones.
        Raylib.BeginMode3D(new Camera3D { Position = Vector3.Zero, Target = Vector3.UnitZ, Up = Vector3.UnitY, FovY = 60f, Projection = CameraProjection.Perspective });
        Rlgl.Viewport(x, y, w, h);
        var (view, projection) = ViewConversion.For(camera);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace((int)ViewConversion.CullFace);
        SetFrameUniforms(rendering, camera);

        for (int i = 0; i < _opaque.Count; i++) DrawRenderer(_opaque[i]);
        if (_transparent.Count > 0)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            Rlgl.SetBlendMode(BlendMode.Alpha);
            for (int i = 0; i < _transparent.Count; i++) DrawRenderer(_transparent[i]);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
        }
        _particles.Draw(rendering, camera);
        _debugDraw.Draw(rt, camera);

        Raylib.EndMode3D();
        Rlgl.SetCullFace((int)GlCullFace.Back);
        Rlgl.Viewport(0, 0, screenW, screenH);
        if (partial) Rlgl.DisableScissorTest();
        _opaque.Clear();
        _transparent.Clear();
    }

    // A texture of the scaled size, made again when the window's size or the scale changes.
    bool PrepareScaledTarget(int screenW, int screenH)
    {
        int w = Math.Max(1, (int)MathF.Round(screenW * _renderScale)), h = Math.Max(1, (int)MathF.Round(screenH * _renderScale));
        if (_hasScaled && _scaled.Texture.Width == w && _scaled.Texture.Height == h) return true;
        if (_hasScaled) Raylib.UnloadRenderTexture(_scaled);
        _scaled = Raylib.LoadRenderTexture(w, h);
        _hasScaled = Raylib.IsRenderTextureValid(_scaled);
        if (_hasScaled) Raylib.SetTextureFilter(_scaled.Texture, TextureFilter.Bilinear);
        return _hasScaled;
    }

    static void Clear(EngineColor c)
    {
        Rlgl.ClearColor(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));
        Rlgl.ClearScreenBuffers();
    }

    void SetFrameUniforms(RenderingSystem rendering, Camera camera)
    {
        if (!_customShader) return;
        var rt = rendering.Runtime;
        var light = rendering.MainLight;
        Vector3 dir = light is null ? -Vector3.UnitY : Vec3.NormalizeSafe(light.direction);
        Vector3 lightColor = light is null ? Vector3.Zero : new Vector3(light.color.r, light.color.g, light.color.b) * light.intensity;
        var amb = rt.RenderSettings.ambientLight;
        var fog = rendering.ResolveFog();
        SetVec3(_locLightDir, dir);
        SetVec3(_locLightColor, lightColor);
        SetVec3(_locAmbient, new Vector3(amb.r, amb.g, amb.b));
        SetVec3(_locViewPos, camera.transform.position);
        SetFloat(_locFogEnabled, fog.enabled ? 1f : 0f);
        SetVec3(_locFogColor, new Vector3(fog.color.r, fog.color.g, fog.color.b));
        SetVec3(_locFogDeepColor, new Vector3(fog.deepColor.r, fog.deepColor.g, fog.deepColor.b));
        SetFloat(_locFogStart, fog.start);
        SetFloat(_locFogEnd, fog.end);
        SetFloat(_locFogCeiling, fog.ceiling);
        SetFloat(_locFogDeepDepth, fog.deepDepth);
    }

    void DrawRenderer(Renderer renderer)
    {
        if (renderer is not MeshRenderer mr) return;
        var mesh = mr.DrawMesh;
        if (mesh is null || mesh.indexCount == 0) return;
        ref var gpu = ref _meshes.Get(mesh);
        var c = renderer.EffectiveColor;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = new RlColor(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));
        if (_customShader)
        {
            SetFloat(_locVertexColorMix, renderer.vertexColors ? 1f : 0f);
            var material = renderer.DrawMaterial;
            SetFloat(_locUnlit, material?.shader.isUnlit == true ? 1f : 0f);
            float bend = material?.GetFloat(s_swimBendId) ?? 0f;
            SetFloat(_locSwimBend, bend);
            if (bend != 0f)
            {
                var b = mesh.bounds;
                SetFloat(_locSwimPhase, material!.GetFloat(s_swimPhaseId));
                SetVec2(_locSwimSpan, new Vector2(b.max.X, MathF.Max(1e-4f, b.size.X)));
            }
        }
        Raylib.DrawMesh(gpu, _material, ViewConversion.ModelToGl(renderer.transform.localToWorldMatrix));
    }

    void DrawOverlay(OverlayText overlay, int screenHeight)
    {
        var items = overlay.Items;
        for (int i = 0; i < items.Count; i++)
        {
            var it = items[i];
            int len = Encoding.UTF8.GetBytes(it.Text.AsSpan(0, Math.Min(it.Text.Length, 255)), _textBuffer);
            _textBuffer[len] = 0;
            var c = it.Color;
            fixed (byte* p = _textBuffer)
                Raylib.DrawText((sbyte*)p, (int)MathF.Round(it.X), (int)MathF.Round(screenHeight - it.Y), it.Size,
                    new RlColor(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a)));
        }
    }

    static bool Capture(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, full);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    void SetFloat(int loc, float v)
    {
        if (loc < 0) return;
        Raylib.SetShaderValue(_shader, loc, &v, ShaderUniformDataType.Float);
    }

    void SetVec2(int loc, Vector2 v)
    {
        if (loc < 0) return;
        Raylib.SetShaderValue(_shader, loc, &v, ShaderUniformDataType.Vec2);
    }

    void SetVec3(int loc, Vector3 v)
    {
        if (loc < 0) return;
        Raylib.SetShaderValue(_shader, loc, &v, ShaderUniformDataType.Vec3);
    }

    static byte ToByte(float v) => v <= 0f || float.IsNaN(v) ? (byte)0 : v >= 1f ? (byte)255 : (byte)MathF.Round(v * 255f);

    /// <summary>Releases GPU meshes and the shader (call before the window closes).</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _meshes.Dispose();
        _particles.Dispose();
        _ui.Dispose();
        if (_hasScaled) Raylib.UnloadRenderTexture(_scaled);
        _hasScaled = false;
        // Unloads the world shader too (the default one stays).
        Raylib.UnloadMaterial(_material);
    }
}
