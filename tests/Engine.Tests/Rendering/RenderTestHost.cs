/*
 * Gives the rendering tests a headless runtime on its own temporary folder, helpers that build
 * cameras and boxes, and a backend that writes each drawn frame as text. A test creates the host
 * first, adds objects, steps it with Frame and disposes it at the end. Log messages of the error
 * kinds collect in Errors, where a test can check them.
 */
namespace Deepbite.Engine.Tests.Rendering;

/// <summary>A headless host on a throwaway data folder with echo off, recording errors.</summary>
internal sealed class RenderTestHost : IDisposable
{
    readonly string _dir;

    public RenderTestHost(string? contentRoot = null)
    {
        // The GUID gives each host its own folder, so tests running at the same time do not share
        // files.
        _dir = Path.Combine(Path.GetTempPath(), "deepbite-render-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dir);
        Host = new HeadlessHost(new RuntimeOptions { DataFolder = _dir, ContentRoot = contentRoot ?? _dir, Seed = 1 });
        Rt.Log.Echo = false;
        Rt.Log.MessageReceived += (m, _, t) =>
        {
            if (t is LogType.Error or LogType.Exception or LogType.Assert) Errors.Add(m);
        };
    }

    public HeadlessHost Host { get; }
    public Runtime Rt => Host.Runtime;
    public List<string> Errors { get; } = new();

    public void Frame(int n = 1) => Host.RunFrames(n);

    /// <summary>A camera at <paramref name="position"/> looking along <paramref name="forward"/>.</summary>
    public Camera AddCamera(Vector3 position, Vector3? forward = null, string name = "Camera")
    {
        var go = new GameObject(name);
        go.transform.position = position;
        // Without a forward the new object's rotation is left alone, which the tests rely on as
        // looking along +Z.
        if (forward is { } f) go.transform.rotation = Quat.LookRotation(f);
        return go.AddComponent<Camera>();
    }

    /// <summary>A unit box renderer at <paramref name="position"/>.</summary>
    public MeshRenderer AddBox(Vector3 position, string name = "Box")
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.AddComponent<MeshFilter>().procedural = "box";
        return go.AddComponent<MeshRenderer>();
    }

    public void Dispose()
    {
        // The host goes first so that it can let go of its files before the folder is deleted. A
        // folder that still cannot be removed because of an IOException does not fail the test.
        Host.Dispose();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}

/// <summary>A backend that records what it was asked to draw.</summary>
internal sealed class RecordingBackend : IRenderBackend
{
    public List<string> Frames { get; } = new();

    public void Render(RenderingSystem rendering)
    {
        var parts = new List<string>();
        var opaque = new List<Renderer>();
        var transparent = new List<Renderer>();
        foreach (var cam in rendering.CamerasByDepth)
        {
            rendering.CollectDrawLists(cam, opaque, transparent);
            // The names are joined at once because both lists are used again for the next camera.
            // Camera A with opaque X and Y and transparent Z gives "A[X,Y|Z]".
            parts.Add($"{cam.gameObject.name}[{string.Join(",", opaque.Select(r => r.gameObject.name))}|{string.Join(",", transparent.Select(r => r.gameObject.name))}]");
        }
        foreach (var t in rendering.Runtime.Overlay.Items) parts.Add("text:" + t.Text);
        Frames.Add(string.Join(" ", parts));
    }
}
