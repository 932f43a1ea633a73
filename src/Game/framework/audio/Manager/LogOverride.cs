namespace Brask.Lattice.AudioCore;

/// <summary>Where the sound engine's error texts go: the log at warning level.</summary>
public static class LogOverride
{
    /// <summary>Writes <paramref name="errorString"/> as a warning.</summary>
    public static void LogError(string errorString) => Debug.LogWarning(errorString);
}
