using System.Text;

namespace BRASK.Common.Utilities
{
    /// <summary>Conversions between UpperCamel names and ALL_UPPER constants.</summary>
    public static class StringUtilities
    {
        /// <summary>The word separator of ALL_UPPER names.</summary>
        public const char Underscore = '_';

        /// <summary>Digits within this many characters of the previous digit continue its number.</summary>
        public const int AbbrevationLength = 3;

        /// <summary>UpperCamel gives UPPER_CAMEL, Level10Boss gives LEVEL_10_BOSS; ABC stays ABC.</summary>
        public static string? UpperCamelToAllUpper(string? input)
        {
            if (string.IsNullOrEmpty(input)) return input;
            var sb = new StringBuilder(input.Length + 4);
            int lastDigit = -1;
            for (int i = 0; i < input.Length; i++)
            {
                char c = input[i];
                if (i > 0 && NeedsUnderscore(input, i, lastDigit)) sb.Append(Underscore);
                if (char.IsDigit(c))
                {
                    lastDigit = i;
                    sb.Append(c);
                }
                else
                {
                    sb.Append(char.ToUpperInvariant(c));
                }
            }
            return sb.ToString();
        }

        static bool NeedsUnderscore(string input, int i, int lastDigit)
        {
            char prev = input[i - 1];
            char c = input[i];
            if (char.IsLower(prev))
                return char.IsUpper(c) || (char.IsDigit(c) && (lastDigit == -1 || i - lastDigit > AbbrevationLength));
            if (!char.IsDigit(prev) || char.IsDigit(c)) return false;
            // A digit followed by a non-digit: a number continuing just after keeps the words together.
            for (int k = i + 1; k <= i + 2 && k < input.Length; k++)
                if (char.IsDigit(input[k])) return false;
            return char.IsUpper(c);
        }

        /// <summary>LEVEL_10_BOSS gives Level10Boss: '_' is dropped and upper-cases the next character, as does a digit.</summary>
        public static string? AllUpperToUpperCamel(string? input)
        {
            if (string.IsNullOrEmpty(input)) return input;
            var sb = new StringBuilder(input.Length);
            bool upperNext = true;
            foreach (char c in input)
            {
                if (c == Underscore)
                {
                    upperNext = true;
                    continue;
                }
                sb.Append(upperNext ? char.ToUpperInvariant(c) : char.ToLowerInvariant(c));
                upperNext = char.IsDigit(c);
            }
            return sb.ToString();
        }
    }
}
