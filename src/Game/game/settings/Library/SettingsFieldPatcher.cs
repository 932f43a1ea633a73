using System.Collections.Concurrent;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace BRASK.Common.Settings
{
    /// <summary>
    /// Writes one patch member onto a settings asset, or refuses it with the reason and leaves the field as it was:
    /// the member must name a stored field that may be patched (not marked [JsonIgnore] or [NonSerialized]), and its
    /// value must read as the field's type under the shared rules: JSON kinds as the content format has them (no
    /// strings for numbers, whole numbers for integer fields, finite floats), no unknown keys inside nested records,
    /// and "$type" only for allow-listed classes that fit the declared type.
    /// </summary>
    internal static class SettingsFieldPatcher
    {
        static readonly ConcurrentDictionary<Type, Dictionary<string, StoredField>> s_fields = new();
        static readonly Lazy<JsonSerializer> s_strict = new(() => JsonSerializer.Create(JsonExtensions.CreateDefaultSettings(strictMembers: true)));

        /// <summary>The serializer patches read values with.</summary>
        public static JsonSerializer Serializer => s_strict.Value;

        /// <summary>Writes <paramref name="member"/> onto <paramref name="target"/>; false with <paramref name="reason"/> when refused.</summary>
        public static bool TryPatch(object target, JProperty member, out string reason)
        {
            var fields = s_fields.GetOrAdd(target.GetType(), static t =>
            {
                var map = new Dictionary<string, StoredField>(StringComparer.Ordinal);
                foreach (var sf in StoredFields.Of(t)) map.TryAdd(sf.Key, sf);
                return map;
            });
            if (!fields.TryGetValue(member.Name, out var field))
            {
                reason = "no such field";
                return false;
            }
            if (field.Field.IsDefined(typeof(JsonIgnoreAttribute), true) || field.Field.IsNotSerialized)
            {
                reason = "the field is not patchable";
                return false;
            }
            if (!TryRead(member.Value, field.FieldType, out var value, out reason)) return false;
            field.Field.SetValue(target, value);
            return true;
        }

        static bool TryRead(JToken token, Type declared, out object? value, out string reason)
        {
            value = null;
            reason = "";
            var type = Nullable.GetUnderlyingType(declared) ?? declared;
            if (token.Type == JTokenType.Null)
            {
                if (type.IsValueType && type == declared)
                {
                    reason = $"null is not a {type.Name}";
                    return false;
                }
                return true;
            }
            var code = Type.GetTypeCode(type);
            if (!type.IsEnum && !KindFits(code, token.Type))
            {
                reason = $"a {Describe(token.Type)} is not a {type.Name}";
                return false;
            }
            try
            {
                value = token.ToObject(declared, Serializer);
            }
            catch (Exception e) when (e is JsonException or ArgumentException or FormatException or InvalidCastException or OverflowException or InvalidOperationException)
            {
                reason = e.Message;
                return false;
            }
            if (value is float f && !float.IsFinite(f) || value is double d && !double.IsFinite(d))
            {
                reason = "the number is out of range";
                value = null;
                return false;
            }
            return true;
        }

        static bool KindFits(TypeCode code, JTokenType kind) => code switch
        {
            TypeCode.Boolean => kind == JTokenType.Boolean,
            TypeCode.SByte or TypeCode.Byte or TypeCode.Int16 or TypeCode.UInt16 or TypeCode.Int32 or TypeCode.UInt32
                or TypeCode.Int64 or TypeCode.UInt64 => kind == JTokenType.Integer,
            TypeCode.Single or TypeCode.Double or TypeCode.Decimal => kind is JTokenType.Integer or JTokenType.Float,
            TypeCode.String => kind == JTokenType.String,
            TypeCode.Char => kind == JTokenType.String,
            _ => true,
        };

        static string Describe(JTokenType kind) => kind switch
        {
            JTokenType.Integer => "whole number",
            JTokenType.Float => "number with a fraction",
            JTokenType.String => "text",
            JTokenType.Boolean => "true/false value",
            JTokenType.Array => "list",
            JTokenType.Object => "object",
            _ => kind.ToString(),
        };
    }
}
