/*
 * Sets up what the camera tests share: a headless runtime, one real camera with a brain, and lists
 * that event listeners fill with errors and camera switches. Tests add virtual cameras, step
 * frames and read Shown. The host has to be built first, because Rt, and with it the log, is
 * reached through it.
 */
namespace Deepbite.Engine.Tests.Cameras;

/// <summary>A headless host on a throwaway folder with a brain on a real camera and helpers for virtual cameras.</summary>
internal sealed class CameraRigHost : IDisposable
{
    readonly string _dir;

    public CameraRigHost(CameraBlendStyle style = CameraBlendStyle.Cut, float seconds = 1f)
    {
        _dir = Path.Combine(Path.GetTempPath(), "deepbite-cams-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dir);
        Host = new HeadlessHost(new RuntimeOptions { DataFolder = _dir, ContentRoot = _dir, Seed = 1 });
        Rt.Log.Echo = false;
        // Subscribed once the host exists, so messages logged during its construction don't reach
        // Errors.
        Rt.Log.MessageReceived += (m, _, t) =>
        {
            if (t is LogType.Error or LogType.Exception or LogType.Assert) Errors.Add(m);
        };
        var go = new GameObject("Main Camera");
        Camera = go.AddComponent<Camera>();
        Brain = go.AddComponent<CameraBrain>();
        Brain.defaultBlend = new CameraBlendDefinition(style, seconds);
        // A null previous camera is written as "-", so a first switch to A reads "->A" and a later
        // one to B reads "A>B".
        Brain.cameraActivated.AddListener((from, to) => Activations.Add($"{from?.CameraName ?? "-"}>{to.CameraName}"));
    }

    public HeadlessHost Host { get; }
    public Runtime Rt => Host.Runtime;
    public Camera Camera { get; }
    public CameraBrain Brain { get; }
    public List<string> Errors { get; } = new();
    public List<string> Activations { get; } = new();

    /// <summary>The real camera's world position.</summary>
    public Vector3 Shown => Camera.transform.position;

    public void Frame(int n = 1) => Host.RunFrames(n);

    /// <summary>A virtual camera named <paramref name="name"/> at <paramref name="position"/> looking along +Z.</summary>
    public VirtualCamera AddVcam(string name, Vector3 position, int priority = 10, float fov = 60f, float near = 0.3f, float far = 1000f)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var v = go.AddComponent<VirtualCamera>();
        v.priority = priority;
        v.lens = new LensSettings(fov, near, far);
        return v;
    }

    public void Dispose()
    {
        // The host is shut down before its folder is deleted; an IOException from the delete is
        // swallowed so that leftovers don't fail a test.
        Host.Dispose();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
