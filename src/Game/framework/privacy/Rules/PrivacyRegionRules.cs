namespace TernPrivacyCore
{
    /// <summary>The age groups that apply in a set of countries.</summary>
    public sealed class PrivacyRegionRules
    {
        /// <summary>Name of the rule set, used by <see cref="PrivacyRules.defaultRules"/>.</summary>
        public string name = "";

        /// <summary>Two-letter country codes (upper case) this set applies to.</summary>
        public List<string> countries = new();

        /// <summary>The age groups, one starting at 0.</summary>
        public List<PrivacyAgeGroup> ageGroups = new();

        /// <summary>The group with the highest minimum age not above <paramref name="age"/> (negative ages count as 0).</summary>
        public PrivacyAgeGroup AgeGroupFor(int age)
        {
            age = Math.Max(age, 0);
            PrivacyAgeGroup? best = null;
            foreach (var g in ageGroups)
                if (g.minAge <= age && (best is null || g.minAge > best.minAge)) best = g;
            return best ?? throw new InvalidOperationException($"The privacy rules '{name}' have no age group starting at 0.");
        }
    }
}
