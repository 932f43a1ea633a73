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

    /// <summary>A closed circular path of 16 points at depth 6, centred on the origin.</summary>
    public static Spline Loop(float radius)
    {
        var loop = new GameObject("Loop").AddComponent<Spline>();
        loop.isClosed = true;
        var points = new SplinePoint[16];
        for (int i = 0; i < points.Length; i++)
        {
            float a = i * MathF.Tau / points.Length;
            points[i] = new SplinePoint(new Vector3(MathF.Cos(a) * radius, -6f, MathF.Sin(a) * radius), Vector3.UnitY);
        }
        loop.SetPoints(points);
        return loop;
    }
}
