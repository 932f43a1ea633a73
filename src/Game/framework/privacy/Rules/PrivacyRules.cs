using Newtonsoft.Json;

namespace TernPrivacyCore
{
    /// <summary>
    /// The rules document: rule sets by country, each with its age groups, and the rule set used for every other
    /// country (and for the worldwide location "WW"). Read from JSON; an unknown field, a missing required field, an
    /// unknown default, a rule set without a group starting at 0 or an unknown feature is refused with a message
    /// naming the place.
    /// </summary>
    public sealed class PrivacyRules
    {
        /// <summary>Where the build keeps its rules document in the content.</summary>
        public const string ResourcePath = "Privacy/PrivacyRules";

        static readonly JsonSerializerSettings s_settings = new()
        {
            MissingMemberHandling = MissingMemberHandling.Error,
            DateParseHandling = DateParseHandling.None,
        };

        /// <summary>Name of the rule set for countries no set lists.</summary>
        [JsonProperty(Required = Required.Always)] public string defaultRules = "";

        /// <summary>The rule sets.</summary>
        [JsonProperty(Required = Required.Always)] public List<PrivacyRegionRules> regions = new();

        /// <summary>Reads and checks a rules document; throws <see cref="InvalidDataException"/> naming what is wrong.</summary>
        public static PrivacyRules FromJson(string json)
        {
            PrivacyRules? rules;
            try
            {
                rules = JsonConvert.DeserializeObject<PrivacyRules>(json, s_settings);
            }
            catch (JsonException e)
            {
                throw new InvalidDataException("The privacy rules can't be read: " + e.Message, e);
            }
            if (rules is null) throw new InvalidDataException("The privacy rules are empty.");
            string? problem = rules.Validate();
            if (problem is not null) throw new InvalidDataException("The privacy rules are not sound: " + problem);
            return rules;
        }

        /// <summary>Null when the document is sound, else what is wrong.</summary>
        public string? Validate()
        {
            if (regions is null || regions.Count == 0) return "no rule sets";
            for (int i = 0; i < regions.Count; i++)
            {
                var r = regions[i];
                string at = $"regions[{i}] ('{r?.name}')";
                if (r is null || string.IsNullOrEmpty(r.name)) return $"regions[{i}] has no name";
                if (r.ageGroups is null || !r.ageGroups.Exists(g => g is not null && g.minAge == 0)) return at + " has no age group starting at 0";
                foreach (var g in r.ageGroups)
                {
                    if (g is null || g.minAge < 0) return at + " has an age group with a negative or missing minimum age";
                    foreach (var f in g.allowedFeatures ?? [])
                        if (!Enum.IsDefined(f)) return at + $" allows the unknown feature {(int)f}";
                }
            }
            if (Find(defaultRules) is null) return $"the default rule set '{defaultRules}' does not exist";
            return null;
        }

        /// <summary>The rule set listing <paramref name="countryIso"/> (case ignored), else the default set.</summary>
        public PrivacyRegionRules RulesFor(string? countryIso)
        {
            if (!string.IsNullOrEmpty(countryIso))
                foreach (var r in regions)
                    foreach (var c in r.countries ?? [])
                        if (string.Equals(c, countryIso, StringComparison.OrdinalIgnoreCase)) return r;
            return Find(defaultRules) ?? throw new InvalidOperationException($"The default rule set '{defaultRules}' does not exist.");
        }

        PrivacyRegionRules? Find(string name) => regions.Find(r => r is not null && string.Equals(r.name, name, StringComparison.Ordinal));
    }
}
