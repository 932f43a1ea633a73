using System.Collections.Concurrent;
using System.Globalization;
using Korvan.Halcyon.Core;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Korvan.Halcyon.AnalyticsCore
{
    /// <summary>
    /// The text form of analytics events, used by the event cache files and read only by this class. One event is
    /// the compact object {"ID": "enumeration|Member", "Type": 0 or 1, "Payload": the payload's JSON as a string
    /// ("null" when absent), "RaiseTimeUtc": unix seconds}; custom attributes are not written. A list is a JSON
    /// array of such objects. Every operation catches its errors, logs a warning on its own logger (which nothing
    /// enables) and answers null; reading a list skips elements that do not read back.
    /// </summary>
    public static class AnalyticsEventSerializer
    {
        static readonly Logger s_log = new(typeof(AnalyticsEventSerializer));
        static readonly ConcurrentDictionary<string, Type> s_idEnums = new(StringComparer.Ordinal);
        static readonly JsonSerializerSettings s_writeSettings = new()
        {
            Formatting = Formatting.None,
            Culture = CultureInfo.InvariantCulture,
        };

        static AnalyticsEventSerializer() => RegisterEventIdEnum(typeof(AnalyticsEventID));

        /// <summary>The logger of the serializer's warnings (disabled unless someone enables it).</summary>
        public static Logger Log => s_log;

        /// <summary>
        /// Lets events whose id belongs to <paramref name="enumType"/> be read back. Ids are written with the
        /// enumeration's full name, and only registered enumerations resolve when reading.
        /// </summary>
        public static void RegisterEventIdEnum(Type enumType)
        {
            ArgumentNullException.ThrowIfNull(enumType);
            if (!enumType.IsEnum || Enum.GetUnderlyingType(enumType) != typeof(int))
                throw new ArgumentException(enumType.FullName + " is not an enumeration of 32-bit values.", nameof(enumType));
            s_idEnums[IdTypeName(enumType)] = enumType;
        }

        /// <summary>The compact JSON text of <paramref name="eventData"/>, or null when it can't be written.</summary>
        public static string? Serialize(AnalyticsEvent? eventData)
        {
            try
            {
                ArgumentNullException.ThrowIfNull(eventData);
                var id = eventData.ID ?? throw new InvalidOperationException("the event has no id");
                string payload = JsonConvert.SerializeObject(eventData.Payload, s_writeSettings);
                using var text = new StringWriter(CultureInfo.InvariantCulture);
                using (var writer = new JsonTextWriter(text) { Formatting = Formatting.None })
                {
                    writer.WriteStartObject();
                    writer.WritePropertyName("ID");
                    writer.WriteValue(string.Format(CultureInfo.InvariantCulture, "{0}|{1}", IdTypeName(id.GetType()), id));
                    writer.WritePropertyName("Type");
                    writer.WriteValue((int)eventData.Type);
                    writer.WritePropertyName("Payload");
                    writer.WriteValue(payload);
                    writer.WritePropertyName("RaiseTimeUtc");
                    writer.WriteValue(DateTimeHelper.GetUnixTimestamp(eventData.RaiseTimeUtc));
                    writer.WriteEndObject();
                }
                return text.ToString();
            }
            catch (Exception e)
            {
                s_log.Warn(string.Format("Failed to serialize event: {0}", e.Message));
                return null;
            }
        }

        /// <summary>A JSON array of the events that can be written, in list order; "[]" for an empty list; null on failure.</summary>
        public static string? SerializeList(List<AnalyticsEvent>? eventList)
        {
            try
            {
                ArgumentNullException.ThrowIfNull(eventList);
                var sb = new System.Text.StringBuilder("[");
                bool first = true;
                foreach (var e in eventList)
                {
                    string? one = Serialize(e);
                    if (string.IsNullOrWhiteSpace(one)) continue;
                    if (!first) sb.Append(',');
                    sb.Append(one);
                    first = false;
                }
                return sb.Append(']').ToString();
            }
            catch (Exception e)
            {
                s_log.Warn(string.Format("Can't serialize the list of analytics events {0}", e.Message));
                return null;
            }
        }

        /// <summary>The event written in <paramref name="jsonData"/>, without custom attributes; null when it does not read back.</summary>
        public static AnalyticsEvent? Deserialize(string? jsonData)
        {
            try
            {
                return Read(Parse(jsonData));
            }
            catch (Exception e)
            {
                s_log.Warn(string.Format("Failed to deserialize event: {0}", e.Message));
                return null;
            }
        }

        /// <summary>
        /// The events of the JSON array <paramref name="jsonData"/> in order, leaving out elements that do not read
        /// back; null only when the text is not a JSON array.
        /// </summary>
        public static List<AnalyticsEvent>? DeserializeList(string? jsonData)
        {
            JArray array;
            try
            {
                array = Parse(jsonData) as JArray ?? throw new JsonException("the text is not a JSON array");
            }
            catch (Exception e)
            {
                s_log.Warn(string.Format("Failed to deserialize event list: {0}", e.Message));
                return null;
            }
            var events = new List<AnalyticsEvent>(array.Count);
            foreach (var element in array)
            {
                try
                {
                    events.Add(Read(element));
                }
                catch (Exception e)
                {
                    s_log.Warn(string.Format("Failed to deserialize event: {0}", e.Message));
                }
            }
            return events;
        }

        static string IdTypeName(Type enumType) => enumType.FullName ?? enumType.Name;

        // Strings stay strings (no date guessing); numbers come back as 64-bit integers or 64-bit floats.
        static JToken Parse(string? json)
        {
            ArgumentNullException.ThrowIfNull(json);
            using var reader = new JsonTextReader(new StringReader(json))
            {
                DateParseHandling = DateParseHandling.None,
                FloatParseHandling = FloatParseHandling.Double,
            };
            var token = JToken.ReadFrom(reader);
            while (reader.Read())
                if (reader.TokenType != JsonToken.Comment) throw new JsonReaderException("unexpected text after the JSON value");
            return token;
        }

        static AnalyticsEvent Read(JToken token)
        {
            if (token is not JObject obj) throw new JsonException("an event is not a JSON object");
            var ev = new AnalyticsEvent { ID = ReadId(obj["ID"]), Payload = ReadPayload(obj["Payload"]) };
            var time = obj["RaiseTimeUtc"];
            if (time is not JValue { Type: JTokenType.Integer } t || t.Value is not long seconds)
                throw new JsonException("\"RaiseTimeUtc\" is missing or not a 64-bit integer");
            ev.RaiseTimeUtc = DateTimeHelper.GetDateFromUnixTimestamp(seconds);
            var type = obj["Type"];
            if (type is not null) ev.Type = ReadType(type);
            return ev;
        }

        static Enum ReadId(JToken? token)
        {
            if (token is not JValue { Type: JTokenType.String } v || v.Value is not string text) throw new JsonException("\"ID\" is missing or not a string");
            int bar = text.IndexOf('|');
            if (bar < 0) throw new JsonException($"\"ID\" '{text}' has no '|'");
            string enumName = text[..bar], member = text[(bar + 1)..];
            if (!s_idEnums.TryGetValue(enumName, out var enumType)) throw new JsonException($"unknown event-id enumeration '{enumName}'");
            return ParseMember(enumType, member) ?? throw new JsonException($"{enumName} has no member '{member}'");
        }

        static EventType ReadType(JToken token)
        {
            string text = token is JValue { Value: IFormattable f } ? f.ToString(null, CultureInfo.InvariantCulture) : token.ToString();
            if (string.IsNullOrWhiteSpace(text)) return EventType.Event;
            return (EventType?)ParseMember(typeof(EventType), text.Trim()) ?? throw new JsonException($"\"Type\" '{text}' is not an event type");
        }

        // A member by exact name, or a decimal number; the number must name a member only for the event type.
        static Enum? ParseMember(Type enumType, string text)
        {
            if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number))
            {
                var value = (Enum)Enum.ToObject(enumType, number);
                return enumType == typeof(EventType) && !Enum.IsDefined(enumType, value) ? null : value;
            }
            foreach (string name in Enum.GetNames(enumType))
                if (string.Equals(name, text, StringComparison.Ordinal)) return (Enum)Enum.Parse(enumType, name);
            return null;
        }

        static Dictionary<string, object?>? ReadPayload(JToken? token)
        {
            if (token is not JValue { Type: JTokenType.String } v || v.Value is not string text) throw new JsonException("\"Payload\" is missing or not a string");
            var parsed = Parse(text);
            if (parsed.Type == JTokenType.Null) return null;
            if (parsed is not JObject obj) throw new JsonException("\"Payload\" does not hold a JSON object");
            return ToDictionary(obj);
        }

        static Dictionary<string, object?> ToDictionary(JObject obj)
        {
            var d = new Dictionary<string, object?>(obj.Count, StringComparer.Ordinal);
            foreach (var p in obj.Properties()) d[p.Name] = ToValue(p.Value);
            return d;
        }

        static object? ToValue(JToken token) => token switch
        {
            JObject o => ToDictionary(o),
            JArray a => a.Select(ToValue).ToList(),
            JValue v => v.Value,
            _ => token.ToString(Formatting.None),
        };
    }
}
