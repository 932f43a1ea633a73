namespace BRASK.Common.Stats
{
    /// <summary>
    /// An immutable change to a <see cref="Stat"/>: an amount, how it applies, and the object that applied it
    /// (used only for identity, so an owner can take back exactly its own modifiers).
    /// </summary>
    public readonly struct StatModifier : IEquatable<StatModifier>
    {
        /// <summary>The amount: an addend for <see cref="StatModifierType.Add"/>, a factor for the multiply types.</summary>
        public readonly float Value;

        /// <summary>How the modifier applies.</summary>
        public readonly StatModifierType Type;

        /// <summary>The owner of the modifier, compared by reference; may be null.</summary>
        public readonly object? Source;

        /// <summary>Creates a modifier.</summary>
        public StatModifier(float value, StatModifierType type, object? source)
        {
            Value = value;
            Type = type;
            Source = source;
        }

        /// <summary>Same value (float comparison, so NaN never matches), same type and the same source object.</summary>
        public bool Equals(StatModifier other) =>
            Value == other.Value && Type == other.Type && ReferenceEquals(Source, other.Source);

        /// <inheritdoc/>
        public override bool Equals(object? obj) => obj is StatModifier other && Equals(other);

        /// <summary>Combines value, type and source; 0 for a modifier without a source.</summary>
        public override int GetHashCode()
        {
            if (Source is null) return 0;
            unchecked
            {
                int hash = 17 * 23 + Value.GetHashCode();
                hash = hash * 23 + ((int)Type).GetHashCode();
                return hash * 23 + Source.GetHashCode();
            }
        }

        /// <summary>Equality as <see cref="Equals(StatModifier)"/>.</summary>
        public static bool operator ==(StatModifier a, StatModifier b) => a.Equals(b);

        /// <summary>Inequality as <see cref="Equals(StatModifier)"/>.</summary>
        public static bool operator !=(StatModifier a, StatModifier b) => !a.Equals(b);

        /// <inheritdoc/>
        public override string ToString() =>
            string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{Type} {Value}");
    }
}
