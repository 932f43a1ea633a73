using System.Globalization;
using Brask.Lattice.Utils;

namespace Deepbite.Game.Tests.Common;

/// <summary>Tests that touch the process-wide state of the common helpers run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideState
{
    public const string Name = "Common helpers' process-wide state";

    /// <summary>Puts every process-wide helper back to its start state.</summary>
    public static void ResetAll()
    {
        FileLogger.Reset();
        LogCallbackHelper.Reset();
        Coroutines.Reset();
        InternetReachabilityCached.Reset();
        GameInfo.Reset();
    }
}

/// <summary>A headless runtime on a temporary data folder, with a pinned culture, quiet console and captured log.</summary>
internal sealed class TestRuntime : IDisposable
{
    public TestRuntime(string culture = "en-US", double step = 1.0 / 60.0)
    {
        Folder = Path.Combine(Path.GetTempPath(), "deepbite-common-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Host = new HeadlessHost(new RuntimeOptions { DataFolder = Folder, ContentRoot = Folder, Culture = CultureInfo.GetCultureInfo(culture), Seed = 1234 });
        Host.Step = step;
        Runtime.Log.Echo = false;
        Runtime.Log.MessageReceived += Record;
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public string Folder { get; }

    /// <summary>Every message the log raised on the main thread, in order.</summary>
    public List<(LogType Type, string Message, string StackTrace)> Log { get; } = new();

    public IEnumerable<string> Messages(LogType type) => Log.Where(e => e.Type == type).Select(e => e.Message);

    void Record(string message, string stackTrace, LogType type) => Log.Add((type, message, stackTrace));

    /// <summary>Gives the game's layers the numbers of the project's layer table.</summary>
    public void DefineGameLayers()
    {
        var p = Runtime.Project;
        p.SetLayerName(8, "Player");
        p.SetLayerName(9, "Enemy");
        p.SetLayerName(10, "Enemy Land");
        p.SetLayerName(11, "Player Only");
        p.SetLayerName(12, "Spline Transitions");
        p.SetLayerName(13, "Player Environment");
    }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}

/// <summary>A scene component to run routines on.</summary>
public sealed class RoutineRunner : MonoBehaviour
{
}

/// <summary>A random source that answers with fixed values and records what it was asked.</summary>
internal sealed class ScriptedRandom : IRandom
{
    public float NextFloat { get; set; }
    public int NextInt { get; set; }
    public Vector2 NextCircle { get; set; }
    public List<string> Calls { get; } = new();

    public float Value { get { Calls.Add("Value"); return NextFloat; } }
    public float Range(float min, float max) { Calls.Add(FormattableString.Invariant($"Range({min}f,{max}f)")); return NextFloat; }
    public int Range(int min, int maxExclusive) { Calls.Add(FormattableString.Invariant($"Range({min},{maxExclusive})")); return NextInt; }
    public Vector2 InsideUnitCircle { get { Calls.Add("InsideUnitCircle"); return NextCircle; } }
    public Vector3 InsideUnitSphere => throw new NotSupportedException();
    public Vector3 OnUnitSphere => throw new NotSupportedException();
    public Quaternion Rotation => throw new NotSupportedException();
    public int Next() => throw new NotSupportedException();
    public double NextDouble() => throw new NotSupportedException();
    public void Reseed(int seed) { }
}
