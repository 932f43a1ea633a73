namespace Deepbite.Engine;

/// <summary>
/// Checks every file under a runtime's content root the way the loader would: scenes, templates and
/// data assets are built without keeping anything or running hooks (asset references are checked for
/// existence and type, not loaded), the project settings are validated, text files are read, and
/// files no loader knows are reported.
/// </summary>
public static class ContentLinter
{
    /// <summary>Every error found, file by file in ordinal path order; empty when all content is sound.</summary>
    public static IReadOnlyList<ContentError> LintAll(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Content.LintAll();
    }
}
