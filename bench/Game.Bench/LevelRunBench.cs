using BenchmarkDotNet.Attributes;

namespace Deepbite.Game.Bench;

/// <summary>
/// The reef level played headless by a scripted shark (see <see cref="LevelRun"/>). <see cref="SteadyFrame"/> is one
/// frame of a settled run (median time; bytes per steady-state frame): the shark hunts and eats, and is kept fed so
/// the run never ends mid-measurement. <see cref="FullRun"/> plays a whole run from the shark's spawn to its death by
/// starvation or bites, reported per frame; the median, 99th percentile and worst frame of that run are written to
/// the log. For those numbers alone, run the program with <c>--level-run</c>.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class LevelRunBench
{
    LevelRun _run = null!;

    [GlobalSetup(Target = nameof(SteadyFrame))]
    public void SetupSteady()
    {
        _run = new LevelRun(seed: 9, maxSeconds: 60f);
        // Twenty seconds of play: pools, spawners and creatures have been through their cycles.
        for (int i = 0; i < 20 * LevelRun.FramesPerSecond; i++) SteadyFrame();
    }

    [Benchmark]
    public void SteadyFrame()
    {
        if (_run.SharkKillable.HealthPercentage < 0.5f) _run.SharkKillable.AwardHealth(_run.SharkKillable.MaxHealth);
        _run.PlayFrame();
    }

    [GlobalSetup(Target = nameof(FullRun))]
    public void SetupFull() { }

    [Benchmark(OperationsPerInvoke = 1)]
    [InvocationCount(1)]
    [IterationCount(3)]
    [WarmupCount(0)]
    public int FullRun()
    {
        using var run = new LevelRun(seed: 9, maxSeconds: 600f);
        run.PlayToEnd();
        Console.WriteLine(LevelRunReport.Describe(run));
        return run.Frames;
    }

    [GlobalCleanup]
    public void Cleanup() => _run?.Dispose();
}

/// <summary>Plain-text summary of a played run.</summary>
public static class LevelRunReport
{
    /// <summary>Plays one full run and prints its numbers.</summary>
    public static int Play(int seed)
    {
        using var run = new LevelRun(seed, maxSeconds: 600f);
        run.PlayToEnd();
        Console.WriteLine(Describe(run));
        return 0;
    }

    /// <summary>Run length, score, bands and the frame statistics of the steady part.</summary>
    public static string Describe(LevelRun run)
    {
        var s = run.Stats();
        var bands = new System.Text.StringBuilder();
        for (int b = 0; b < run.BandReachedAt.Length; b++)
            if (run.BandReachedAt[b] >= 0f) bands.Append($" {b}@{run.BandReachedAt[b]:0}s");
        var meals = new System.Text.StringBuilder();
        if (run.Session is { } session)
            foreach (var kv in session.RewardSources.OrderBy(k => k.Key, StringComparer.Ordinal)) meals.Append($" {kv.Key} x{kv.Value}");
        return $"level run: {run.Seconds:0.0} s ({run.Frames} frames), {(run.SharkKillable.IsDead ? "shark died" : "time cap")}, " +
               $"score {run.Session?.Score ?? 0:0}, growth {run.Session?.Growth ?? 0:0}, bands{bands}, meals{meals}, bitten {run.Hits}x for {run.DamageTaken:0} hp\n" +
               $"steady frames {s.Frames}: median {s.MedianUs:0} us, p99 {s.P99Us:0} us, worst {s.WorstUs:0} us, " +
               $"{s.BytesPerFrame:0.0} B allocated per frame on average ({s.AllocatingFrames} frames allocated, {run.QuietAllocatingFrames} of them with no meal, spawn or cull; worst {s.WorstFrameBytes} B)";
    }
}
