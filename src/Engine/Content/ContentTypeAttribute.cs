namespace Deepbite.Engine;

/// <summary>
/// Allows a class or struct to be named by <c>"$type"</c> in content files and stored documents.
/// Without a name the type is known by its simple name (when unique) and its full name.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, Inherited = false)]
public sealed class ContentTypeAttribute : Attribute
{
    /// <summary>Registers the type under its simple and full names.</summary>
    public ContentTypeAttribute() { }

    /// <summary>Registers the type under <paramref name="name"/> as well.</summary>
    public ContentTypeAttribute(string name) => Name = name;

    /// <summary>The explicit name, or null.</summary>
    public string? Name { get; }
}
