using Newtonsoft.Json;

namespace TernPrivacyCore
{
    /// <summary>What users from <see cref="minAge"/> up (to the next group's minimum) may consent to.</summary>
    public sealed class PrivacyAgeGroup
    {
        /// <summary>Lowest age of the group; the age gate's 0 (no age given) falls in the group starting at 0.</summary>
        [JsonProperty(Required = Required.Always)] public int minAge;

        /// <summary>Whether users of this group choose their consent; when false the defaults apply.</summary>
        [JsonProperty(Required = Required.Always)] public bool canUserChangeConsent;

        /// <summary>The analytics consent of users who can't choose, and of undecided users who can.</summary>
        public bool defaultAnalyticsConsent;

        /// <summary>The marketing consent of users who can't choose, and of undecided users who can.</summary>
        public bool defaultMarketingConsent;

        /// <summary>Features the group may use.</summary>
        public List<Feature> allowedFeatures = new();
    }
}
