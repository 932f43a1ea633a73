/*
 * Checks how LocalisationToTextBinder fills a localised text with bound values, turns its codes
 * into tags and shows it on a label. A stub compiled binder returns _format in place of a real
 * GetString call, so a test sets the text freely and then calls Configure. Binder assembles the
 * game object with label, font binder and constant values. The last tests cover placeholder
 * counting and the list of interpolation types without any binding.
 */
using Brask.Lattice.Facet;
using Brask.Lattice.Weave;
using Deepbite.Engine.UI;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Localisation;

[Collection(WeaveCollection.Name)]
public sealed class LocalisationToTextBinderTests : IDisposable
{
    readonly LocalisationTestHost _t = new(files: LocalisationFixture.Files("english"));
    readonly AnyCompiledBinder _compiled = new();
    string? _format;

    public LocalisationToTextBinderTests()
    {
        // The number 1 ties this getter to the GetString member created in Binder. The lambda
        // reads _format at call time, so tests may set it after the binder is built. Field
        // initialisers run before this body, so the host's reset of WeaveController cannot remove
        // the stub again.
        _compiled.Add(1, () => _format);
        WeaveController.SetCompiledBinderForTests(_compiled);
    }

    public void Dispose() => _t.Dispose();

    static BoundMember Constant(Type type, object? value) => BoundMember.Constant(FixedType.Of(type, value));

    LocalisationToTextBinder Binder(params (Type type, object? value)[] values)
    {
        var go = new GameObject("label", typeof(RectTransform));
        go.AddComponent<TextLabel>();
        go.AddComponent<FontBinder>();
        var b = go.AddComponent<LocalisationToTextBinder>();
        b.boundMembers.Add(new BoundMember(typeof(ILocalisationManager).FullName!, "GetString", 1));
        // Types and bound members are parallel: position n in both describes the placeholder with
        // number n.
        foreach (var (type, _) in values) b.stringInterpolationReturnTypes.Add(new FixedType(type));
        b.stringInterpolationBoundMembers = values.Select(v => Constant(v.type, v.value)).ToArray();
        b.Reset();
        return b;
    }

    /// <summary>
    /// In "{{{0}}} [red {0}]" the doubled braces become single ones and 7 is filled in, giving "{7}
    /// [red 7]"; then the red code from the fixture's sheet becomes a colour tag. Floats show about
    /// seven digits, so 1234567.8 appears as 1234568.
    /// </summary>
    public static TheoryData<string, (Type, object?)[], string> Formats => new()
    {
        { "{0} of {1}", [(typeof(int), 3), (typeof(int), 5)], "3 of 5" },
        { "{0} {1} {2} {3}", [(typeof(float), 0.1f), (typeof(float), 1234567.8f), (typeof(bool), true), (typeof(string), "fin")], "0.1 1234568 True fin" },
        { "{0}", [(typeof(Color), new Color(1f, 0.5f, 0f, 1f))], "RGBA(1, 0.5, 0, 1)" },
        { "{{{0}}} [red {0}]", [(typeof(int), 7)], "{7} <color=#FF0000>7</color>" },
        // A value is formatted in before codes are read, so a value with codes is translated too.
        { "Name: {0}", [(typeof(string), "[b Bruce]")], "Name: <b>Bruce</b>" },
        // An unknown value type prints as nothing.
        { "<{0}>", [(typeof(Texture), null)], "<>" },
        // A placeholder beyond the values, or a malformed one, leaves the text unformatted.
        { "{0} of {2}", [(typeof(int), 3), (typeof(int), 5)], "{0} of {2}" },
        { "{0", [(typeof(int), 3)], "{0" },
        { "No placeholders", [], "No placeholders" },
    };

    [Theory]
    [MemberData(nameof(Formats))]
    public void PlaceholdersTakeTheBoundValuesThenCodesBecomeTags(string format, (Type, object?)[] values, string shown)
    {
        var b = Binder(values);
        _format = format;
        b.Configure(0);
        Assert.Equal(shown, b.richText!.text);
        // Even the malformed formats must not log an error.
        Assert.Empty(_t.Errors());
    }

    [Fact]
    public void WithoutALabelTheTextIsDropped()
    {
        var b = Binder();
        // With the label gone Configure has nowhere to write and must simply return without
        // throwing.
        EngineObject.DestroyImmediate(b.richText!);
        _format = "x";
        b.Configure(0);
        Assert.Null(b.GetRichTextGameObject());
    }

    /// <summary>
    /// A doubled opening brace is skipped as a pair: "{{{0}}}" leaves one single brace and counts
    /// 1. A lone brace at the very end counts as well.
    /// </summary>
    [Theory]
    [InlineData("{0} {1}", 2)]
    [InlineData("{{", 0)]
    [InlineData("{{{0}}}", 1)]
    [InlineData("last {", 1)]
    [InlineData("", 0)]
    public void PlaceholdersAreCountedWithoutEscapedBraces(string text, int count) =>
        Assert.Equal(count, LocalisationToTextBinder.GetStringInterpolationCount(text));

    [Fact]
    public void InterpolationSlotsAreDescribedByNumber()
    {
        var b = Binder((typeof(int), 1));
        // A new slot is appended with type string, so the existing int keeps number 0.
        b.AddNewStringInterpolationTypeDefinition();
        Assert.Equal(["{0}", "{1}"], b.GetSupportedStringInterpolationTypeDefinitions().Select(d => d.usedOn));
        Assert.Equal([typeof(int), typeof(string)], b.stringInterpolationDefinitions.Select(d => (Type?)d.type));
        b.RemoveStringInterpolationTypeDefinition(0);
        // Index 5 is beyond the list and must be ignored without an exception.
        b.RemoveStringInterpolationTypeDefinition(5);
        Assert.Equal([typeof(string)], b.stringInterpolationDefinitions.Select(d => (Type?)d.type));
    }
}
