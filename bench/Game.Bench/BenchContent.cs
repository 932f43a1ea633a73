using System.Runtime.CompilerServices;

namespace Deepbite.Game.Bench;

/// <summary>Where the benchmarks find the game's content: the repository's content folder.</summary>
static class BenchContent
{
    /// <summary>The content folder beside the solution file above this source file.</summary>
    public static string Root([CallerFilePath] string here = "")
    {
        for (var d = new FileInfo(here).Directory; d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Deepbite.slnx"))) return Path.Combine(d.FullName, "content");
        throw new InvalidOperationException("The repository root is not above " + here);
    }
}
