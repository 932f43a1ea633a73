using System.Text.RegularExpressions;

namespace BRASK.Common.Extensions
{
    /// <summary>Ordering of texts with numbers by the numbers' values (Rank2 before Rank10).</summary>
    public static class NaturalSort
    {
        static readonly Regex regex = new("[0-9]+", RegexOptions.Compiled | RegexOptions.CultureInvariant);

        /// <summary>
        /// The items ordered (stably, when read) by their selected texts with every digit run left-padded with '0' to
        /// the longest run among all items, compared with <paramref name="stringComparer"/> or the invariant culture.
        /// </summary>
        public static IEnumerable<T> OrderByNatural<T>(this IEnumerable<T> items, Func<T, string> selector, StringComparer? stringComparer = null)
        {
            ArgumentNullException.ThrowIfNull(items);
            ArgumentNullException.ThrowIfNull(selector);
            var list = items as IReadOnlyCollection<T> ?? items.ToList();
            int maxDigits = 0;
            foreach (var item in list)
            {
                foreach (Match m in regex.Matches(selector(item) ?? ""))
                    if (m.Length > maxDigits) maxDigits = m.Length;
            }
            int width = maxDigits;
            return list.OrderBy(item => regex.Replace(selector(item) ?? "", m => m.Value.PadLeft(width, '0')),
                stringComparer ?? StringComparer.InvariantCulture);
        }
    }
}
