using BenchmarkDotNet.Running;

namespace Deepbite.Game.Bench;

public static class Program
{
    /// <summary>
    /// Runs the benchmarks (BenchmarkDotNet's arguments), or with <c>--level-run [seed]</c> plays one full run of the
    /// reef level headless and prints its length and frame statistics.
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--level-run")
            return LevelRunReport.Play(args.Length > 1 && int.TryParse(args[1], out int seed) ? seed : 9);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
