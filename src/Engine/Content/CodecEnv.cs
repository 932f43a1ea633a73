namespace Deepbite.Engine.Content;

/// <summary>What value codecs may consult: the project's layer names and how strict to be.</summary>
internal sealed class CodecEnv
{
    public CodecEnv(ProjectSettings? project, bool strict)
    {
        Project = project;
        Strict = strict;
    }

    /// <summary>Layer names for layer masks; null when no runtime is at hand.</summary>
    public ProjectSettings? Project { get; }

    /// <summary>Content files: names only (no numeric enums or masks).</summary>
    public bool Strict { get; }
}
