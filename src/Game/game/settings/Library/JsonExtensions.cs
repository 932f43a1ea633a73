using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Linq;

namespace BRASK.Common.Settings
{
    /// <summary>
    /// The game's shared JSON rules, used by the settings patch, the save file and the user-service client: the
    /// engine's stored-field rules (public and [Stored] fields, never properties or [NonStored]; keys from field
    /// names), indented output, enumerations by name, nested objects and collections replaced rather than merged,
    /// dates in UTC as "yyyyMMddTHHmmssZ", and "$type" for values whose class differs from the declared one,
    /// honoured only for the allow-listed content types that fit the declared type.
    /// </summary>
    public static class JsonExtensions
    {
        /// <summary>The date form of every written date: UTC, for example 20240131T235959Z.</summary>
        public const string DateFormat = "yyyyMMdd'T'HHmmss'Z'";

        static readonly Lazy<JsonSerializer> s_serializer = new(() => JsonSerializer.Create(CreateDefaultSettings()));

        /// <summary>New settings with the shared rules, built afresh on every read.</summary>
        public static JsonSerializerSettings DefaultSettings => CreateDefaultSettings();

        /// <summary>One serializer with the shared rules, built once.</summary>
        public static JsonSerializer DefaultSerializer => s_serializer.Value;

        /// <summary>New settings with the shared rules.</summary>
        public static JsonSerializerSettings CreateDefaultSettings() => CreateDefaultSettings(strictMembers: false);

        /// <summary>New settings with the shared rules; with <paramref name="strictMembers"/> an unknown key fails the read.</summary>
        public static JsonSerializerSettings CreateDefaultSettings(bool strictMembers)
        {
            var s = EngineJson.CreateSettings(new EngineJsonOptions { Indented = true, TypeNames = true, StrictMembers = strictMembers });
            s.DateTimeZoneHandling = DateTimeZoneHandling.Utc;
            s.Converters.Add(new IsoDateTimeConverter
            {
                DateTimeFormat = DateFormat,
                Culture = CultureInfo.InvariantCulture,
                DateTimeStyles = DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
            });
            return s;
        }

        /// <summary>Writes the members present in <paramref name="token"/> onto <paramref name="target"/> with <see cref="DefaultSerializer"/>.</summary>
        public static void Populate(JToken token, object target) => Populate(token, DefaultSerializer, target);

        /// <summary>Writes the members present in <paramref name="token"/> onto <paramref name="target"/>.</summary>
        public static void Populate(JToken token, JsonSerializer serializer, object target)
        {
            ArgumentNullException.ThrowIfNull(token);
            ArgumentNullException.ThrowIfNull(serializer);
            ArgumentNullException.ThrowIfNull(target);
            using var reader = token.CreateReader();
            serializer.Populate(reader, target);
        }

        /// <summary>As <see cref="PopulateOrCreate{T}(JToken, JsonSerializer, ref T)"/> with <see cref="DefaultSerializer"/>.</summary>
        public static bool PopulateOrCreate<T>(JToken token, ref T? target) where T : class =>
            PopulateOrCreate(token, DefaultSerializer, ref target);

        /// <summary>
        /// Populates <paramref name="target"/> when it exists. Otherwise creates it: a plain class by the serializer's
        /// ordinary reading; a data asset of the allow-listed class named in the token's "$type", which must be a
        /// <typeparamref name="T"/>. A missing, unknown or unfitting "$type" creates nothing and is logged as an
        /// error. Returns whether <paramref name="target"/> holds an object afterwards.
        /// </summary>
        public static bool PopulateOrCreate<T>(JToken token, JsonSerializer serializer, ref T? target) where T : class
        {
            ArgumentNullException.ThrowIfNull(token);
            ArgumentNullException.ThrowIfNull(serializer);
            if (target is not null)
            {
                Populate(token, serializer, target);
                return true;
            }
            if (!typeof(DataAsset).IsAssignableFrom(typeof(T)))
            {
                target = token.ToObject<T>(serializer);
                return target is not null;
            }
            var type = ResolveAssetType(token, typeof(T), out var error);
            if (type is null)
            {
                Debug.LogError(error);
                return false;
            }
            var created = DataAsset.CreateInstance(type);
            Populate(token, serializer, created);
            target = (T)(object)created;
            return true;
        }

        /// <summary>
        /// The allow-listed, concrete data-asset class named by the token's "$type" that is a <paramref name="required"/>,
        /// or null with the reason.
        /// </summary>
        public static Type? ResolveAssetType(JToken token, Type required, out string error)
        {
            error = "";
            var typeName = token is JObject o && o.TryGetValue("$type", out var t) && t.Type == JTokenType.String ? (string?)t : null;
            if (string.IsNullOrEmpty(typeName))
            {
                error = "A new settings asset needs a \"$type\" naming its class.";
                return null;
            }
            if (!ContentTypeRegistry.TryResolve(typeName, out var type, out var why))
            {
                error = $"\"$type\" {typeName} is not allowed: {why}.";
                return null;
            }
            if (type is null || type.IsAbstract || !typeof(DataAsset).IsAssignableFrom(type) || !required.IsAssignableFrom(type))
            {
                error = $"\"$type\" {typeName} is not a {required.Name} class.";
                return null;
            }
            return type;
        }
    }
}
