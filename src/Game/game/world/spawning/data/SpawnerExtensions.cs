using BRASK.Common.Extensions;

/// <summary>Flag tests of the spawner records.</summary>
public static class SpawnerExtensions
{
    /// <summary>True when every bit of <paramref name="flag"/> is set in <paramref name="mask"/>.</summary>
    public static bool HasFlag(int mask, int flag) => IntExtensions.HasFlag(mask, flag);
}
