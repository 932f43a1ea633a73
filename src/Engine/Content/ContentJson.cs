using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Deepbite.Engine.Content;

/// <summary>Parses content JSON: line numbers kept, duplicate keys refused, dates left as strings.</summary>
internal static class ContentJson
{
    static readonly JsonLoadSettings s_load = new()
    {
        DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error,
        LineInfoHandling = LineInfoHandling.Load,
        CommentHandling = CommentHandling.Ignore,
    };

    /// <summary>Parses <paramref name="text"/>; throws <see cref="ContentException"/> naming <paramref name="file"/> on syntax errors.</summary>
    public static JToken Parse(string text, string file)
    {
        using var reader = new JsonTextReader(new StringReader(text))
        {
            DateParseHandling = DateParseHandling.None,
            FloatParseHandling = FloatParseHandling.Double,
            MaxDepth = 128,
        };
        try
        {
            var token = JToken.ReadFrom(reader, s_load);
            while (reader.Read())
            {
                if (reader.TokenType != JsonToken.Comment)
                    throw new JsonReaderException($"Unexpected content after the end of the document at line {reader.LineNumber}.", reader.Path, reader.LineNumber, reader.LinePosition, null);
            }
            return token;
        }
        catch (JsonReaderException e)
        {
            throw new ContentException([new ContentError(file, "", "", "", "invalid JSON: " + e.Message, e.LineNumber)]);
        }
    }

    /// <summary>The 1-based line of a token, or 0.</summary>
    public static int LineOf(JToken? t) => t is IJsonLineInfo li && li.HasLineInfo() ? li.LineNumber : 0;
}
