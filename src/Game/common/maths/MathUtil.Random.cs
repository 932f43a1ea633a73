using Deepbite.Engine;

public static partial class MathUtil
{
    // The engine's random source: float ranges include both ends, int ranges exclude the upper one.

    /// <summary>A uniform integer in [rmin, rmax], both ends included; rmin without a draw when equal.</summary>
    public static int RandRange(int rmin, int rmax) => rmin == rmax ? rmin : Rng.Range(rmin, rmax + 1);

    /// <summary>A uniform float in [rmin, rmax]; rmin without a draw when equal.</summary>
    public static float RandRange(float rmin, float rmax) => rmin == rmax ? rmin : Rng.Range(rmin, rmax);

    /// <summary>A uniform float in [0, 1].</summary>
    public static float Rand01() => Rng.value;

    /// <summary>A uniform float in [−1, 1].</summary>
    public static float Rand11() => Rng.Range(-1f, 1f);

    /// <summary>True with <paramref name="r"/> per cent chance (r at least a uniform integer from 1 to 100).</summary>
    public static bool RandPercent(int r) => r >= Rng.Range(1, 101);

    /// <summary>True with <paramref name="r"/> per cent chance, r truncated toward zero.</summary>
    public static bool RandPercent(float r) => RandPercent((int)r);

    /// <summary>A uniform angle in [0, 360), a draw of exactly 360 returned as 0.</summary>
    public static float RandAngleDegrees()
    {
        float a = Rng.Range(0f, 360f);
        return a == 360f ? 0f : a;
    }

    /// <summary>A uniform angle in [0, 2π), a draw of exactly 2π returned as 0.</summary>
    public static float RandAngleRadians()
    {
        float a = Rng.Range(0f, TwoPi);
        return a == TwoPi ? 0f : a;
    }

    /// <summary>True when a uniform [0, 1] draw is below 0.5.</summary>
    public static bool RandBool() => Rng.value < 0.5f;

    /// <summary>A uniform point inside the unit disc as (x, y, 0).</summary>
    public static Vector3 RandInsideUnitCircle()
    {
        Vector2 p = Rng.insideUnitCircle;
        return new Vector3(p.X, p.Y, 0f);
    }

    /// <summary><paramref name="f"/> times a uniform draw from [0.9, 1.1].</summary>
    public static float RandomizeABit(float f) => f * Rng.Range(0.9f, 1.1f);
}
