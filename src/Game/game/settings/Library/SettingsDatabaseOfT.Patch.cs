using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace BRASK.Common.Settings
{
    public partial class SettingsDatabase<T>
    {
        const string TokenClassName = "JToken";

        /// <summary>
        /// Applies a patch: one JSON object or an array of them, each carrying "assetId", optionally "enabled",
        /// "$type" when it introduces a new asset, and fields by name. Each member is written on its own: one that
        /// names no patchable field, does not read as the field's type or names a class outside the allow-list is
        /// refused with a logged error and the field keeps its value. An element without a usable id, or a new id
        /// without an allowed settings class, is skipped with a logged error. The completion steps run afterwards
        /// (not for empty text). Text that is not JSON throws <see cref="JsonReaderException"/>.
        /// </summary>
        public void PatchFromJson(string json)
        {
            if (string.IsNullOrEmpty(json))
            {
                Debug.LogError("Tried to load json setting, but jsonData is empty.");
                return;
            }
            var token = Parse(json);
            if (token is null)
            {
                Debug.LogError("Failed to parse json string into a valid " + TokenClassName + " object. json: " + json + ".");
                return;
            }
            switch (token)
            {
                case JObject o:
                    PopulateOrCreateSetting(o);
                    break;
                case JArray a:
                    foreach (var element in a) PopulateOrCreateSetting(element);
                    break;
                default:
                    Debug.LogError(string.Format("Unrecognized {0} type. Real type: {1}. Object: {2}", TokenClassName, token.GetType().Name, token.ToString(Formatting.None)));
                    break;
            }
            OnLoadComplete();
        }

        static JToken? Parse(string json)
        {
            using var reader = new JsonTextReader(new StringReader(json))
            {
                DateParseHandling = DateParseHandling.None,
                FloatParseHandling = FloatParseHandling.Double,
                MaxDepth = 64,
            };
            var token = JToken.ReadFrom(reader);
            while (reader.Read())
                if (reader.TokenType != JsonToken.Comment)
                    throw new JsonReaderException("Additional text found in JSON string after parsing content.");
            return token;
        }

        /// <summary>Applies one patch element (see <see cref="PatchFromJson"/>).</summary>
        protected void PopulateOrCreateSetting(JToken token)
        {
            if (token is not JObject o || !o.TryGetValue(BaseSettingAsset.AssetIdName, out var idToken))
            {
                Debug.LogError(string.Format("{0} does not contain \"{1}\" field. Object: {2}", TokenClassName, BaseSettingAsset.AssetIdName, token.ToString(Formatting.None)));
                return;
            }
            if (idToken.Type != JTokenType.Integer || !int.TryParse(idToken.ToString(Formatting.None), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int id))
            {
                Debug.LogError(string.Format("Settings patch skipped: \"{0}\" is not a 32-bit whole number. Object: {1}", BaseSettingAsset.AssetIdName, o.ToString(Formatting.None)));
                return;
            }
            TryGet(id, out var target);
            bool created = false;
            if (target is null)
            {
                var type = JsonExtensions.ResolveAssetType(o, typeof(T), out var error);
                if (type is null)
                {
                    Debug.LogError(string.Format("Settings patch of new asset {0} skipped: {1}", id, error));
                    return;
                }
                target = (T)DataAsset.CreateInstance(type);
                target.assetId = id;
                created = true;
            }
            foreach (var member in o.Properties())
            {
                if (member.Name is BaseSettingAsset.AssetIdName or "$type") continue;
                if (!SettingsFieldPatcher.TryPatch(target, member, out var reason))
                    Debug.LogError(string.Format("Settings patch of asset {0} ({1}): field \"{2}\" refused, it keeps its value: {3}", id, target.GetType().Name, member.Name, reason));
            }
            if (target.enabled)
            {
                settings[id] = target;
                return;
            }
            settings.Remove(id);
            if (created) EngineObject.DestroyImmediate(target);
        }
    }
}
