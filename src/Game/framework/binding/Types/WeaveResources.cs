namespace Brask.Lattice.Weave;

/// <summary>
/// The binding library's door to the build's resources. Outside a running engine (no current
/// runtime) nothing can be loaded and every load answers null.
/// </summary>
internal static class WeaveResources
{
    /// <summary>The asset at <paramref name="path"/> ("\" or "/" separate folders), or null.</summary>
    public static T? Load<T>(string path) where T : EngineObject
    {
        if (Runtime.CurrentOrNull is null) return null;
        return Resources.Load<T>(path);
    }
}
