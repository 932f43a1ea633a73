/*
 * Adapts the engine's value codecs to Newtonsoft.Json. CanConvert and ReadJson strip Nullable
 * before looking up a codec, and each read or write passes that codec a fresh CodecEnv holding the
 * project of the runtime found by RuntimeOf.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Deepbite.Engine.Content;

/// <summary>Newtonsoft face of the engine value codecs (vectors, rotations, colours, curves, masks, enums).</summary>
internal sealed class EngineValueConverter : JsonConverter
{
    public EngineValueConverter(EngineJsonOptions options) => Options = options;

    /// <summary>The options of the settings this converter belongs to (found by other converters through the serializer).</summary>
    public EngineJsonOptions Options { get; }

    public override bool CanConvert(Type objectType) => ValueCodecs.Handles(Nullable.GetUnderlyingType(objectType) ?? objectType);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var type = Nullable.GetUnderlyingType(objectType) ?? objectType;
        if (reader.TokenType == JsonToken.Null)
        {
            // Null suits reference types and nullable structs, whose unwrapped type differs from
            // objectType: a Vector3? reads null, while a plain Vector3 throws below.
            if (!type.IsValueType || type != objectType) return null;
            throw new JsonSerializationException($"Expected a {type.Name} at '{reader.Path}', got null.");
        }
        // Takes the whole value off the reader before decoding, so codecs work on a token and
        // errors can name its path.
        var token = JToken.ReadFrom(reader);
        var codec = ValueCodecs.For(type)!;
        if (codec.TryRead(token, Env(serializer), out var value, out var error)) return value;
        throw new JsonSerializationException($"Bad {type.Name} at '{token.Path}': {error}.");
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is null)
        {
            writer.WriteNull();
            return;
        }
        ValueCodecs.For(value.GetType())!.Write(writer, value, Env(serializer));
    }

    internal static Runtime? RuntimeOf(JsonSerializer serializer)
    {
        // Converters without options of their own find the runtime through the serializer's
        // converter list; options that name none fall back to the current runtime.
        foreach (var c in serializer.Converters)
            if (c is EngineValueConverter v && v.Options.Runtime is { } rt) return rt;
        return Runtime.CurrentOrNull;
    }

    static CodecEnv Env(JsonSerializer serializer) => new(RuntimeOf(serializer)?.Project, strict: false);
}
