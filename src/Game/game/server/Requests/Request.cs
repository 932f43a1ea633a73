using System.Globalization;
using BRASK.Common.Settings;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace BRASK.SKR.Server
{
    /// <summary>
    /// A request to the user service: an endpoint under the game's code, an optional prefix before it, and the
    /// members marked for JSON, which become the form fields of a POST. The address it builds is relative: the
    /// server communicator puts it under the configured base address.
    /// </summary>
    public abstract class Request : BaseRequest
    {
        /// <summary>The game's code in every address and in the game header.</summary>
        public const string GameCode = "SKR";

        /// <summary>Header naming the game.</summary>
        public const string GameHeader = "x-brask-game";

        /// <summary>Header naming the protocol version.</summary>
        public const string ApiHeader = "x-brask-api";

        /// <summary>The protocol version sent in <see cref="ApiHeader"/>.</summary>
        public const string ApiVersion = "1.0.0";

        /// <summary>A GET, or with <paramref name="post"/> a form POST of <see cref="GetForm"/>, with the game's two headers.</summary>
        public override HttpRequestMessage GetWebRequest(bool post)
        {
            var message = new HttpRequestMessage(post ? HttpMethod.Post : HttpMethod.Get, new Uri(RelativeAddress, UriKind.Relative));
            if (post) message.Content = new FormUrlEncodedContent(GetForm());
            message.Headers.TryAddWithoutValidation(GameHeader, GameCode);
            message.Headers.TryAddWithoutValidation(ApiHeader, ApiVersion);
            return message;
        }

        /// <summary>Path part before the game's code; none by default.</summary>
        public virtual string Prefix => "";

        /// <summary>The endpoint after the game's code; it may carry its own query.</summary>
        public abstract string EndPoint { get; }

        /// <summary>
        /// One form field per JSON member, named after it: text unchanged, numbers in invariant decimal, true/false as
        /// "True"/"False", enumerations by name, null as empty text, nested objects as their indented JSON text.
        /// </summary>
        public virtual List<KeyValuePair<string, string>> GetForm()
        {
            var json = JObject.FromObject(this, JsonExtensions.DefaultSerializer);
            var form = new List<KeyValuePair<string, string>>(json.Count);
            foreach (var member in json.Properties()) form.Add(new(member.Name, FormText(member.Value)));
            return form;
        }

        /// <summary>The address below the base address: prefix and "/" when there is one, then "SKR/", then the endpoint.</summary>
        public string RelativeAddress => (Prefix.Length == 0 ? "" : Prefix + "/") + GameCode + "/" + EndPoint;

        static string FormText(JToken value) => value.Type switch
        {
            JTokenType.Null or JTokenType.Undefined => "",
            JTokenType.String => (string?)value ?? "",
            JTokenType.Boolean => (bool)value ? "True" : "False",
            JTokenType.Integer => Convert.ToString(((JValue)value).Value, CultureInfo.InvariantCulture) ?? "",
            JTokenType.Float => ((double)value).ToString("R", CultureInfo.InvariantCulture),
            JTokenType.Object or JTokenType.Array => value.ToString(Formatting.Indented),
            _ => Convert.ToString(((JValue)value).Value, CultureInfo.InvariantCulture) ?? "",
        };
    }
}
