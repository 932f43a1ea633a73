using System.Globalization;
using Deepbite.Engine.Content;
using Newtonsoft.Json;

namespace Deepbite.Engine;

/// <summary>
/// The one JSON settings factory shared by content, save files and settings patches: stored fields
/// only (public and [Stored], never properties or [NonStored]), keys from field names or [StoredName],
/// declaration order, constructed objects so absent fields keep their defaults, invariant culture,
/// engine value converters, and <c>"$type"</c> only through the closed <see cref="ContentTypeBinder"/>.
/// </summary>
public static class EngineJson
{
    /// <summary>New settings for Newtonsoft.Json.</summary>
    public static JsonSerializerSettings CreateSettings(EngineJsonOptions? options = null)
    {
        var o = options ?? EngineJsonOptions.Default;
        var s = new JsonSerializerSettings
        {
            ContractResolver = o.TypeNames ? StoredContractResolver.Typed : StoredContractResolver.Untyped,
            SerializationBinder = ContentTypeBinder.Instance,
            TypeNameHandling = o.TypeNames ? TypeNameHandling.Auto : TypeNameHandling.None,
            MetadataPropertyHandling = o.TypeNames ? MetadataPropertyHandling.ReadAhead : MetadataPropertyHandling.Ignore,
            ConstructorHandling = ConstructorHandling.AllowNonPublicDefaultConstructor,
            ObjectCreationHandling = ObjectCreationHandling.Auto,
            MissingMemberHandling = o.StrictMembers ? MissingMemberHandling.Error : MissingMemberHandling.Ignore,
            Culture = CultureInfo.InvariantCulture,
            DateParseHandling = DateParseHandling.None,
            FloatParseHandling = FloatParseHandling.Double,
            MaxDepth = o.MaxDepth,
            Formatting = o.Indented ? Formatting.Indented : Formatting.None,
        };
        s.Converters.Add(new EngineValueConverter(o));
        return s;
    }

    /// <summary>A serializer with <see cref="CreateSettings"/>.</summary>
    public static JsonSerializer CreateSerializer(EngineJsonOptions? options = null) => JsonSerializer.Create(CreateSettings(options));

    /// <summary>Writes <paramref name="value"/> as JSON.</summary>
    public static string Serialize(object? value, EngineJsonOptions? options = null) =>
        JsonConvert.SerializeObject(value, CreateSettings(options));

    /// <summary>Writes <paramref name="value"/> as JSON declared as <paramref name="declaredType"/> (adds "$type" when it differs).</summary>
    public static string Serialize(object? value, Type declaredType, EngineJsonOptions? options = null) =>
        JsonConvert.SerializeObject(value, declaredType, CreateSettings(options));

    /// <summary>Reads a <typeparamref name="T"/>; throws <see cref="JsonException"/> on malformed or disallowed input.</summary>
    public static T? Deserialize<T>(string json, EngineJsonOptions? options = null) =>
        JsonConvert.DeserializeObject<T>(json, CreateSettings(options));

    /// <summary>Reads a value of <paramref name="type"/>.</summary>
    public static object? Deserialize(string json, Type type, EngineJsonOptions? options = null) =>
        JsonConvert.DeserializeObject(json, type, CreateSettings(options));

    /// <summary>Writes the keys present in <paramref name="json"/> onto an existing object (settings patches); other fields stay.</summary>
    public static void Populate(string json, object target, EngineJsonOptions? options = null) =>
        JsonConvert.PopulateObject(json, target, CreateSettings(options));
}
