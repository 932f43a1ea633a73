using System.Globalization;
using Brask.Lattice.Weave;
using Deepbite.Engine.UI;

namespace Brask.Lattice.Facet;

/// <summary>
/// Fills a rich-text label with a localised text: the bound expression gives a format text (as a
/// rule a key's text), its numbered placeholders take the interpolation values, its style codes
/// become rich-text tags, and the result goes into the label. A language change re-evaluates the
/// expression through the localisation manager's change notice.
/// </summary>
[RequireComponent(typeof(TextLabel))]
[RequireComponent(typeof(FontBinder))]
public sealed class LocalisationToTextBinder : BaseBinder
{
    /// <summary>The field name of the interpolation members, for editing tools.</summary>
    public const string stringInterpolation = "stringInterpolationBoundMembers";

    static readonly IReadOnlyList<TypeDefinition> s_slots = [new TypeDefinition(SuperType.Create<string>(), "Text")];

    /// <summary>The label to fill; the one on this object when not set.</summary>
    [Stored] TextLabel? m_richText;

    /// <summary>The value type of each interpolation value (only its type name is used).</summary>
    [Stored] List<FixedType> m_stringInterpolationReturnTypes = new();

    /// <summary>The interpolation values: entry i fills placeholder {i}.</summary>
    public BoundMember[] stringInterpolationBoundMembers = [];

    /// <summary>An editing tools' display setting; not read at run time.</summary>
    public int searchLanguage;

    [NonStored] List<TypeDefinition>? m_definitions;

    /// <summary>The label, taken from this object when not set.</summary>
    public TextLabel? richText
    {
        get
        {
            if (!EngineObject.Exists(m_richText)) m_richText = GetComponent<TextLabel>();
            return m_richText;
        }
    }

    /// <summary>The value types of the interpolation values.</summary>
    public List<FixedType> stringInterpolationReturnTypes => m_stringInterpolationReturnTypes;

    /// <summary>The editing tools' description of the interpolation slots ("{0}", "{1}" …).</summary>
    public List<TypeDefinition> stringInterpolationDefinitions => m_definitions ??= BuildDefinitions();

    /// <summary>The label's object, or null without a label.</summary>
    public GameObject? GetRichTextGameObject() => EngineObject.Exists(m_richText) ? m_richText!.gameObject : null;

    /// <summary>Shows bound member <paramref name="index"/>: its text formatted with the interpolation values, then translated.</summary>
    public override void Configure(int index)
    {
        base.Configure(index);
        string? format = Compiled<IStringReturn>().GetStringValue(m_boundMembers[index], null);
        string? text = Format(format, InterpolationValues());
        var translated = DependencyInjector.instance.GetDependency<IFontStyleSheetManager>() is { } fonts ? fonts.Translate(text) : text;
        if (EngineObject.Exists(m_richText)) m_richText!.text = translated ?? "";
    }

    /// <summary>The base reset, then the label on this object and the slot descriptions rebuilt.</summary>
    public override void Reset()
    {
        base.Reset();
        m_richText = GetComponent<TextLabel>();
        m_definitions = BuildDefinitions();
    }

    public override IReadOnlyList<TypeDefinition> GetSupportedTypeDefinitions() => s_slots;

    public override List<BoundMember>? GetAdditionalBoundMembers() => new(stringInterpolationBoundMembers);

    public override string GetToolTip() => "Set localisation from the string database,\nset interpolation values when needed";

    /// <summary>The unformatted text of bound member <paramref name="index"/> (an editing preview).</summary>
    public string? GetConfiguredString(int index)
    {
        base.Configure(index);
        return Compiled<IStringReturn>().GetStringValue(m_boundMembers[index], null);
    }

    /// <summary>The interpolation slot descriptions as an array.</summary>
    public TypeDefinition[] GetSupportedStringInterpolationTypeDefinitions() => stringInterpolationDefinitions.ToArray();

    /// <summary>Appends a text-typed interpolation slot.</summary>
    public void AddNewStringInterpolationTypeDefinition()
    {
        m_stringInterpolationReturnTypes.Add(new FixedType(typeof(string)));
        m_definitions = BuildDefinitions();
    }

    /// <summary>Inserts an interpolation slot of <paramref name="type"/> at <paramref name="index"/>.</summary>
    public void AddNewStringInterpolationTypeDefinition(int index, FixedType type)
    {
        m_stringInterpolationReturnTypes.Insert(index, type);
        m_definitions = BuildDefinitions();
    }

    /// <summary>Removes interpolation slot <paramref name="index"/> when there is one.</summary>
    public void RemoveStringInterpolationTypeDefinition(int index)
    {
        if (index < 0 || index >= stringInterpolationDefinitions.Count) return;
        m_stringInterpolationReturnTypes.RemoveAt(index);
        m_definitions = BuildDefinitions();
    }

    /// <summary>
    /// The number of placeholders a text asks for: every "{" that does not start an escaped "{{" pair.
    /// </summary>
    public static int GetStringInterpolationCount(string? text)
    {
        if (string.IsNullOrEmpty(text)) return 0;
        int count = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] != '{') continue;
            if (i + 1 < text.Length && text[i + 1] == '{') i++;
            else count++;
        }
        return count;
    }

    /// <summary>
    /// <paramref name="format"/> with {i} replaced by value i by the composite formatting rules; the
    /// format itself when it can't be formatted (a placeholder beyond the values, a malformed one).
    /// </summary>
    public static string? Format(string? format, string?[] values)
    {
        if (format is null) return null;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, values);
        }
        catch (FormatException)
        {
            return format;
        }
    }

    // Each value is read by name as its recorded type and printed in the game's number-to-text form.
    string?[] InterpolationValues()
    {
        var members = stringInterpolationBoundMembers ?? [];
        if (members.Length == 0) return [];
        var values = new string?[members.Length];
        int n = Math.Min(members.Length, m_stringInterpolationReturnTypes.Count);
        for (int i = 0; i < n; i++)
        {
            var member = members[i];
            if (member is null) continue;
            values[i] = m_stringInterpolationReturnTypes[i]?.currentType switch
            {
                "System.String" => member.GetObject<string>(),
                "System.Int32" => member.GetObject<int>().ToString(CultureInfo.InvariantCulture),
                "System.Single" => BindingFormat.Float(member.GetObject<float>()),
                "System.Boolean" => member.GetObject<bool>() ? "True" : "False",
                "Deepbite.Engine.Color" => ColorText(member.GetObject<Color>()),
                _ => null,
            };
        }
        return values;
    }

    static string ColorText(Color c) => string.Format(BindingFormat.Instance, "RGBA({0}, {1}, {2}, {3})", c.r, c.g, c.b, c.a);

    List<TypeDefinition> BuildDefinitions()
    {
        var list = new List<TypeDefinition>(m_stringInterpolationReturnTypes.Count);
        for (int i = 0; i < m_stringInterpolationReturnTypes.Count; i++)
        {
            var type = SuperType.FindType(m_stringInterpolationReturnTypes[i]?.currentType);
            list.Add(new TypeDefinition(SuperType.GetCachedSuperType(type), string.Format(CultureInfo.InvariantCulture, "{{{0}}}", i)));
        }
        return list;
    }
}
