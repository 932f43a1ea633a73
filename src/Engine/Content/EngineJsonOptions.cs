namespace Deepbite.Engine;

/// <summary>Choices for <see cref="EngineJson"/> settings.</summary>
public sealed class EngineJsonOptions
{
    /// <summary>The runtime whose layer names and content resolve masks and asset references; null uses the current one.</summary>
    public Runtime? Runtime { get; init; }

    /// <summary>Indented output (default true).</summary>
    public bool Indented { get; init; } = true;

    /// <summary>
    /// Read and write <c>"$type"</c> for values whose type differs from the declared one, through the closed
    /// <see cref="ContentTypeBinder"/> (default true). Off: <c>"$type"</c> is never honoured.
    /// </summary>
    public bool TypeNames { get; init; } = true;

    /// <summary>Unknown keys fail instead of being skipped (default false, so older files still read).</summary>
    public bool StrictMembers { get; init; }

    /// <summary>Deepest nesting accepted when reading (default 64).</summary>
    public int MaxDepth { get; init; } = 64;

    internal static readonly EngineJsonOptions Default = new();
}
