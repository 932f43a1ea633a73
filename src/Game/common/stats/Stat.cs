using Deepbite.Engine;

namespace BRASK.Common.Stats
{
    /// <summary>
    /// A tunable number: a designed base value changed by any number of tagged modifiers, clamped, optionally
    /// mapped by a formula. The final value is computed on the first read after a change and cached; every
    /// mutation raises <see cref="OnChanged"/> after the cache was marked stale, so handlers read the new result.
    /// Components share one stat object by reference.
    /// </summary>
    public class Stat : IStoredCallbacks
    {
        static readonly IComparer<StatModifier> compareModifiers = new ModifierTypeComparer();

        readonly List<StatModifier> modifiers = new();

        [Stored] float baseValue;
        [Stored] float minValue;
        [Stored] float maxValue;

        // Stored only so designers can watch the result; code overwrites it.
        [Stored] float finalValue;

        bool sort;
        bool calculate = true;
        Func<float, float>? formula;
        float prevBaseValue, prevMinValue, prevMaxValue;

        /// <summary>Raised after every mutation, with this stat.</summary>
        public event Action<Stat>? OnChanged;

        /// <summary>A stat of base 0 with no clamp beyond the float range.</summary>
        public Stat() : this(0f, -float.MaxValue, float.MaxValue)
        {
        }

        /// <summary>A stat with a base value and its clamp range.</summary>
        public Stat(float baseValue, float minValue, float maxValue)
        {
            this.baseValue = baseValue;
            this.minValue = minValue;
            this.maxValue = maxValue;
        }

        /// <summary>The final value after modifiers, clamp and formula.</summary>
        public float Value => GetFinalValue();

        /// <summary>The designed base value.</summary>
        public float BaseValue => baseValue;

        /// <summary>The lower clamp.</summary>
        public float MinValue => minValue;

        /// <summary>The upper clamp.</summary>
        public float MaxValue => maxValue;

        /// <summary>The final value minus the base value.</summary>
        public float BonusValue => GetFinalValue() - baseValue;

        /// <summary>The modifiers in application order (sorted by type at the next read after an add).</summary>
        public IReadOnlyList<StatModifier> Modifiers => modifiers;

        /// <summary>The final value.</summary>
        public static implicit operator float(Stat stat) => stat.GetFinalValue();

        /// <summary>Sets the base value; nothing happens (and no event) when it is unchanged.</summary>
        public void SetBaseValue(float value)
        {
            if (value == baseValue) return;
            baseValue = value;
            calculate = true;
            OnChanged?.Invoke(this);
        }

        /// <summary>Appends a modifier; the same modifier added twice applies twice.</summary>
        public void AddModifier(StatModifier modifier)
        {
            modifiers.Add(modifier);
            sort = true;
            calculate = true;
            OnChanged?.Invoke(this);
        }

        /// <summary>Removes the first equal modifier; false (and no event) when none matches.</summary>
        public bool RemoveModifier(StatModifier modifier)
        {
            int index = modifiers.IndexOf(modifier);
            if (index < 0) return false;
            modifiers.RemoveAt(index);
            calculate = true;
            OnChanged?.Invoke(this);
            return true;
        }

        /// <summary>Removes every modifier whose source is <paramref name="source"/> (by reference); returns how many.</summary>
        public int RemoveModifiersFromSource(object? source)
        {
            int removed = 0;
            for (int i = modifiers.Count - 1; i >= 0; i--)
            {
                if (!ReferenceEquals(modifiers[i].Source, source)) continue;
                modifiers.RemoveAt(i);
                removed++;
            }
            if (removed > 0)
            {
                calculate = true;
                OnChanged?.Invoke(this);
            }
            return removed;
        }

        /// <summary>Removes every modifier; raises the event even when there were none.</summary>
        public void Clear()
        {
            modifiers.Clear();
            calculate = true;
            OnChanged?.Invoke(this);
        }

        /// <summary>Sets the mapping applied to the clamped value (null removes it); always raises the event.</summary>
        public void SetFormula(Func<float, float>? formula)
        {
            this.formula = formula;
            calculate = true;
            OnChanged?.Invoke(this);
        }

        float GetFinalValue()
        {
            if (!calculate) return finalValue;
            if (sort)
            {
                modifiers.Sort(compareModifiers);
                sort = false;
            }
            finalValue = CalculateFinalValue();
            calculate = false;
            return finalValue;
        }

        float CalculateFinalValue()
        {
            float v = baseValue;
            for (int i = 0; i < modifiers.Count; i++) v = ApplyModifier(v, modifiers[i]);
            float clamped = v < minValue ? minValue : v > maxValue ? maxValue : v;
            return formula is null ? clamped : formula(clamped);
        }

        float ApplyModifier(float currentValue, in StatModifier modifier) => modifier.Type switch
        {
            StatModifierType.Add => currentValue + modifier.Value,
            // Scales the base, never the running value: two ×1.5 give 2 × base.
            StatModifierType.MultiplyBase => currentValue + (modifier.Value - 1f) * baseValue,
            StatModifierType.MultiplyTotal => currentValue * modifier.Value,
            _ => currentValue,
        };

        void IStoredCallbacks.OnBeforeStore()
        {
            prevBaseValue = baseValue;
            prevMinValue = minValue;
            prevMaxValue = maxValue;
        }

        void IStoredCallbacks.OnAfterLoad()
        {
            // Values edited since the last store make the cache stale; recompute so finalValue shows the result.
            if (baseValue != prevBaseValue || minValue != prevMinValue || maxValue != prevMaxValue)
            {
                calculate = true;
                GetFinalValue();
            }
        }

        /// <inheritdoc/>
        public override string ToString() =>
            GetFinalValue().ToString(System.Globalization.CultureInfo.InvariantCulture);

        sealed class ModifierTypeComparer : IComparer<StatModifier>
        {
            public int Compare(StatModifier a, StatModifier b) => ((int)a.Type).CompareTo((int)b.Type);
        }
    }
}
