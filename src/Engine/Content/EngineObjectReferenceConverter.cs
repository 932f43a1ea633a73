using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Deepbite.Engine.Content;

/// <summary>
/// Engine objects inside stored documents: assets loaded by path are written as <c>{"asset": "path"}</c>
/// and read back through the runtime's content (missing or wrong-typed gives null); scene objects and
/// run-time instances have no stable name and are written as null.
/// </summary>
internal sealed class EngineObjectReferenceConverter : JsonConverter
{
    public static readonly EngineObjectReferenceConverter Instance = new();

    public override bool CanConvert(Type objectType) => typeof(EngineObject).IsAssignableFrom(objectType);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null) return null;
        var token = JToken.ReadFrom(reader);
        if (token is JObject o && o.Count == 1 && o["asset"] is JValue { Type: JTokenType.String } v)
        {
            var rt = EngineValueConverter.RuntimeOf(serializer);
            return rt?.Content.Load((string)v!, objectType);
        }
        throw new JsonSerializationException($"Expected {{\"asset\": \"path\"}} or null at '{token.Path}'.");
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        var rt = EngineValueConverter.RuntimeOf(serializer);
        string? path = value is EngineObject eo && rt is not null ? rt.Content.PathOf(eo) : null;
        if (path is null)
        {
            writer.WriteNull();
            return;
        }
        writer.WriteStartObject();
        writer.WritePropertyName("asset");
        writer.WriteValue(path);
        writer.WriteEndObject();
    }
}
