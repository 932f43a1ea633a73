using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Deepbite.Engine;

/// <summary>
/// A closed serialisation binder over <see cref="ContentTypeRegistry"/>: a type name binds only to a
/// registered type (the assembly part of a name is ignored) and only registered types get a name.
/// Use it wherever Newtonsoft type-name handling is on, above all for outside documents.
/// </summary>
public sealed class ContentTypeBinder : ISerializationBinder
{
    /// <summary>The shared instance.</summary>
    public static ContentTypeBinder Instance { get; } = new();

    ContentTypeBinder() { }

    /// <summary>The registered type of <paramref name="typeName"/>; throws for anything else.</summary>
    public Type BindToType(string? assemblyName, string typeName)
    {
        if (ContentTypeRegistry.TryResolve(typeName, out var t, out var error)) return t!;
        throw new JsonSerializationException($"Type '{typeName}' is not allowed here: {error}.");
    }

    /// <summary>The registered name of <paramref name="serializedType"/>; throws for unregistered types.</summary>
    public void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        assemblyName = null;
        typeName = ContentTypeRegistry.NameOf(serializedType)
                   ?? throw new JsonSerializationException($"{serializedType.FullName} is not a registered content type, so it can't be written with a type name.");
    }
}
