namespace BRASK.Common.Extensions
{
    /// <summary>Searches in arrays.</summary>
    public static class ListExtensions
    {
        /// <summary>The first index whose text equals <paramref name="value"/> under <paramref name="comparison"/>, else −1.</summary>
        public static int IndexOf(this string[] array, string value, StringComparison comparison)
        {
            ArgumentNullException.ThrowIfNull(array);
            for (int i = 0; i < array.Length; i++)
                if (string.Equals(array[i], value, comparison)) return i;
            return -1;
        }

        /// <summary>The first index whose text contains <paramref name="value"/> under <paramref name="comparison"/>, else −1.</summary>
        public static int IndexOfContains(this string[] array, string value, StringComparison comparison)
        {
            ArgumentNullException.ThrowIfNull(array);
            ArgumentNullException.ThrowIfNull(value);
            for (int i = 0; i < array.Length; i++)
                if (array[i] is { } s && s.Contains(value, comparison)) return i;
            return -1;
        }

        /// <summary>True when some text equals <paramref name="value"/> under <paramref name="comparison"/>.</summary>
        public static bool Contains(this string[] array, string value, StringComparison comparison) =>
            IndexOf(array, value, comparison) != -1;

        /// <summary>True when some element equals <paramref name="value"/> by the element's own equality.</summary>
        public static bool Contains<T>(this T[] array, T value)
        {
            ArgumentNullException.ThrowIfNull(array);
            return Array.IndexOf(array, value) >= 0;
        }
    }
}
