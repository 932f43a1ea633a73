namespace Deepbite.Engine;

/// <summary>A content file failed to load; <see cref="Errors"/> lists every problem found in it.</summary>
public sealed class ContentException : Exception
{
    /// <summary>A failure listing <paramref name="errors"/>.</summary>
    public ContentException(IReadOnlyList<ContentError> errors)
        : base(Describe(errors))
    {
        Errors = errors;
    }

    /// <summary>Every problem, in file order.</summary>
    public IReadOnlyList<ContentError> Errors { get; }

    static string Describe(IReadOnlyList<ContentError> errors)
    {
        if (errors.Count == 0) return "Content failed to load.";
        string head = errors.Count == 1 ? "1 content error" : $"{errors.Count} content errors";
        return head + ":\n  " + string.Join("\n  ", errors);
    }
}
