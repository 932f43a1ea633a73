using System.Runtime.CompilerServices;
using Brask.Lattice.Weave;

namespace Deepbite.Game.Tests.Gameplay.Swim;

/// <summary>
/// A headless runtime over the repository's content with scripted devices, one physics step per frame of
/// 1/60 s, every log line captured and the injector reset before and after; builders for paths, ground and
/// the shipped shark and fish templates.
/// </summary>
internal sealed class SwimHost : IDisposable
{
    public const float Dt = 1f / 60f;
    public const string SharkTemplate = "Templates/Sharks/PlayerShark";
    public const string FishTemplate = "Templates/Fish/Sardine";

    readonly string _data = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "deepbite-swim-" + Guid.NewGuid().ToString("N"));

    static SwimHost()
    {
        ContentTypeRegistry.RegisterAssembly(typeof(MachineFish).Assembly);
        // The test level's boost readout is a desktop demo component.
        ContentTypeRegistry.RegisterAssembly(typeof(Deepbite.Desktop.Demo.BoostBarReadout).Assembly);
    }

    public SwimHost()
    {
        DependencyInjector.ResetForTests();
        Host = new HeadlessHost(new RuntimeOptions { ContentRoot = RepoContent(), DataFolder = _data, CacheFolder = System.IO.Path.Combine(_data, "cache"), Seed = 7 });
        Rt.Log.Echo = false;
        Rt.Log.MessageReceivedThreaded += (m, _, t) => { lock (Logs) Logs.Add((t, m)); };
        Rt.Time.fixedDeltaTime = Dt;
        // The frame is exactly one fixed step (the float step, not the double 1/60, or frames skip steps).
        Host.Step = Rt.Time.fixedDeltaTime;
        Rt.Input.SetBackend(Devices);
    }

    public HeadlessHost Host { get; }
    public Runtime Rt => Host.Runtime;
    public ScriptedInputBackend Devices { get; } = new();
    public List<(LogType type, string message)> Logs { get; } = new();

    public List<string> Problems()
    {
        lock (Logs) return Logs.Where(l => l.type is LogType.Error or LogType.Exception or LogType.Warning).Select(l => l.message).ToList();
    }

    public void Frame(int n = 1) => Host.RunFrames(n);

    public void Seconds(float s) => Host.RunFrames((int)MathF.Round(s / Dt));

    /// <summary>A straight path along +X through <paramref name="y"/> from x = −200 to 200 (or the given points).</summary>
    public static Spline Path(float y = -5f, params Vector3[] points)
    {
        if (points.Length == 0) points = [new(-200, y, 0), new(-100, y, 0), new(0, y, 0), new(100, y, 0), new(200, y, 0)];
        var spline = new GameObject("Path").AddComponent<Spline>();
        spline.SetPoints(points.Select(p => new SplinePoint(p, Vector3.UnitY)).ToArray());
        return spline;
    }

    /// <summary>A static box on "Default" whose top face is at <paramref name="top"/>.</summary>
    public static BoxCollider Ground(Vector3 top, Vector3 size, float tiltDegrees = 0f)
    {
        var go = new GameObject("Ground");
        go.transform.rotation = Quat.AngleAxis(tiltDegrees, Vector3.UnitZ);
        go.transform.position = top - Vector3.Transform(new Vector3(0, size.Y / 2, 0), go.transform.rotation);
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }

    /// <summary>A copy of a shipped template at <paramref name="position"/> on <paramref name="path"/>, facing +X.</summary>
    public static GameObject Spawn(string template, Vector3 position, Spline? path)
    {
        var t = Resources.Load<GameObject>(template) ?? throw new InvalidOperationException("missing template " + template);
        var go = EngineObject.Instantiate(t, position, Quaternion.Identity);
        if (path is not null && go.GetComponent<SplineProjector>() is { } projector)
        {
            projector.spline = path;
            projector.ProjectNow();
        }
        return go;
    }

    public static string RepoContent([CallerFilePath] string here = "")
    {
        for (var d = new FileInfo(here).Directory; d is not null; d = d.Parent)
            if (File.Exists(System.IO.Path.Combine(d.FullName, "Deepbite.slnx"))) return System.IO.Path.Combine(d.FullName, "content");
        throw new InvalidOperationException("The repository root is not above " + here);
    }

    public void Dispose()
    {
        Host.Dispose();
        DependencyInjector.ResetForTests();
        try { Directory.Delete(_data, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
