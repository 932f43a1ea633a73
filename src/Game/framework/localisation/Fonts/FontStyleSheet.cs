using System.Text;
using Deepbite.Engine.UI;

namespace Brask.Lattice.Facet;

/// <summary>
/// The game's one style sheet: the bracket codes designers write in texts instead of raw rich-text
/// tags ("[accent Deep]" for a coloured word), and the font groups, each naming one font per language.
/// Codes nest: inner codes are translated first, and brackets never reach a label.
/// </summary>
public sealed class FontStyleSheet : DataAsset
{
    /// <summary>The font groups.</summary>
    public List<FontGroup> fontGroups = new();

    /// <summary>The style codes; of two codes with the same name the later one wins.</summary>
    public List<UserDefinedCodeValue> userDefinedCodeValues = new();

    protected override void OnEnable()
    {
        fontGroups ??= new List<FontGroup>();
        userDefinedCodeValues ??= new List<UserDefinedCodeValue>();
    }

    /// <summary>
    /// <paramref name="input"/> with every outermost bracket code turned into its tag (inner codes
    /// first) and every "[" and "]" removed. Null or empty comes back unchanged.
    /// </summary>
    public string? TranslateInput(string? input)
    {
        if (string.IsNullOrEmpty(input)) return input;
        var fragments = GetFragments(input);
        string text = input;
        for (int i = fragments.Count - 1; i >= 0; i--)
        {
            var f = fragments[i];
            text = string.Concat(text.AsSpan(0, f.index), TranslateFragment(f.value), text.AsSpan(f.index + f.length));
        }
        return RemoveBrackets(text);
    }

    /// <summary>
    /// The outermost bracket pairs of <paramref name="input"/>, in order. A "]" without its "[" takes
    /// the depth below zero, and the rest of the text then makes no fragment.
    /// </summary>
    public List<StringFragment> GetFragments(string input)
    {
        var list = new List<StringFragment>();
        int depth = 0, start = -1;
        for (int i = 0; i < input.Length; i++)
        {
            char c = input[i];
            if (c == '[')
            {
                depth++;
                if (start < 0) start = i;
            }
            else if (c == ']')
            {
                depth--;
                if (depth == 0 && start >= 0)
                {
                    list.Add(new StringFragment(input.Substring(start + 1, i - start - 1), start + 1, i - start - 1));
                    start = -1;
                }
            }
        }
        return list;
    }

    /// <summary>
    /// One fragment's tag: nested codes first, then the leading code word picks the code and the rest,
    /// trimmed, is its argument. An unknown code word is reported and the fragment kept as it is.
    /// </summary>
    public string TranslateFragment(string codedFragment)
    {
        if (codedFragment.Contains('[')) codedFragment = TranslateInput(codedFragment) ?? "";
        string codeWord = CodeWord(codedFragment);
        var code = FindCode(codeWord);
        if (code is null)
        {
            Debug.LogError("Couldn't find user defined code in string fragment: <color=red>" + codedFragment + "</color>");
            return codedFragment;
        }
        return SpecialCodeValue(code, codedFragment[codeWord.Length..].Trim());
    }

    /// <summary>The rich-text form of <paramref name="definedCode"/> around <paramref name="argument"/>.</summary>
    public static string SpecialCodeValue(UserDefinedCodeValue definedCode, string argument) => definedCode.specialCode switch
    {
        SpecialCodes.Size => "<size=" + definedCode.value + ">" + argument + "</size>",
        SpecialCodes.Color => "<color=" + definedCode.value + ">" + argument + "</color>",
        SpecialCodes.Highlight => "<mark=" + definedCode.value + ">" + argument + "</mark>",
        SpecialCodes.Icon => "<sprite name=\"" + definedCode.value + "\">",
        SpecialCodes.Bold => "<b>" + argument + "</b>",
        SpecialCodes.Italic => "<i>" + argument + "</i>",
        _ => argument,
    };

    /// <summary>
    /// Merges another sheet's groups: this sheet's groups that the other lacks (kept in reverse
    /// order), then all of the other's groups in their order.
    /// </summary>
    public void MergeFontGroups(FontStyleSheet mergeFontStyleSheet)
    {
        var other = mergeFontStyleSheet.fontGroups ?? new List<FontGroup>();
        var merged = new List<FontGroup>();
        for (int i = fontGroups.Count - 1; i >= 0; i--)
        {
            var own = fontGroups[i];
            if (!other.Exists(g => string.Equals(g.name, own.name, StringComparison.Ordinal))) merged.Add(own);
        }
        merged.AddRange(other);
        fontGroups = merged;
    }

    /// <summary>Authoring check: shows the translation of <paramref name="textToTranslate"/> in <paramref name="label"/>.</summary>
    public void Test(TextLabel label, string textToTranslate) => label.text = TranslateInput(textToTranslate) ?? "";

    /// <summary>Authoring check: adds to <paramref name="wrongSpecialCodeNames"/> every code word of the text that no code defines.</summary>
    public void TestTranslation(string? word, HashSet<string> wrongSpecialCodeNames)
    {
        if (string.IsNullOrEmpty(word)) return;
        var fragments = GetFragments(word);
        for (int i = fragments.Count - 1; i >= 0; i--) TestFragment(fragments[i].value, wrongSpecialCodeNames);
    }

    /// <summary>
    /// Authoring check of one fragment (nested ones first): it passes when it contains the name of any
    /// code; otherwise its code word is added to <paramref name="wrongSpecialCodeNames"/>.
    /// </summary>
    public void TestFragment(string codedFragment, HashSet<string> wrongSpecialCodeNames)
    {
        if (codedFragment.Contains('[')) TestTranslation(codedFragment, wrongSpecialCodeNames);
        foreach (var code in userDefinedCodeValues)
            if (!string.IsNullOrEmpty(code?.name) && codedFragment.Contains(code.name, StringComparison.Ordinal)) return;
        wrongSpecialCodeNames.Add(CodeWord(codedFragment));
    }

    // Codes are tried longest name first and, among names of one length, last defined first; only an
    // exact match counts, so that is the last code in the list with this very name.
    UserDefinedCodeValue? FindCode(string codeWord)
    {
        for (int i = userDefinedCodeValues.Count - 1; i >= 0; i--)
        {
            var code = userDefinedCodeValues[i];
            if (code is not null && string.Equals(code.name, codeWord, StringComparison.Ordinal)) return code;
        }
        return null;
    }

    static string CodeWord(string fragment)
    {
        for (int i = 0; i < fragment.Length; i++)
            if (char.IsWhiteSpace(fragment[i])) return fragment[..i];
        return fragment;
    }

    static string RemoveBrackets(string text)
    {
        if (text.IndexOfAny(s_brackets) < 0) return text;
        var sb = new StringBuilder(text.Length);
        foreach (char c in text)
            if (c is not ('[' or ']')) sb.Append(c);
        return sb.ToString();
    }

    static readonly char[] s_brackets = ['[', ']'];
}
