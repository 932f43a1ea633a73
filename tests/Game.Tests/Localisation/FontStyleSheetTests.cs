/*
 * Checks how FontStyleSheet turns bracket codes into rich text tags and how the font manager
 * picks, caches and unloads fonts as the language changes. The translation and merge tests build
 * sheets in memory with Sheet and call them directly. The font tests go through Fonts, which asks
 * the injector for a manager working on the fixture content that LocalisationTestHost writes.
 * xUnit creates a new instance, and so a new host, for each test case, and Dispose resets the
 * process-wide injector state again.
 */
using Brask.Lattice.Facet;
using Brask.Lattice.Weave;
using Deepbite.Engine.UI;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Localisation;

/// <summary>
/// Classes in one xUnit collection run one after another, which matters because every host resets
/// the same static injector and binder state.
/// </summary>
[Collection(WeaveCollection.Name)]
public sealed class FontStyleSheetTests : IDisposable
{
    readonly LocalisationTestHost _t = new(files: LocalisationFixture.Files("english", "german", "french"));

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Looked up at each use and not kept in a field, so it answers from the host created last; the
    /// test without a style sheet relies on that.
    /// </summary>
    static IFontStyleSheetManager Fonts => DependencyInjector.instance.GetDependency<IFontStyleSheetManager>()!;

    static FontStyleSheet Sheet(params (string name, SpecialCodes kind, string value)[] codes)
    {
        var sheet = DataAsset.CreateInstance<FontStyleSheet>();
        foreach (var (name, kind, value) in codes) sheet.userDefinedCodeValues.Add(new UserDefinedCodeValue { name = name, specialCode = kind, value = value });
        return sheet;
    }

    /// <summary>
    /// The code word ends at the first space and the text after it is trimmed: "[big  spaced  ]"
    /// gives the size tag around "spaced". An icon replaces its text altogether. Unpaired brackets
    /// vanish but the spaces around them stay, so "a [ lone" keeps two.
    /// </summary>
    public static TheoryData<string, string, bool> Translations => new()
    {
        // input, output, whether an unknown code is reported
        { "Plain text", "Plain text", false },
        { "[red Alert]", "<color=#FF0000>Alert</color>", false },
        { "[b see [red Alert] now]", "<b>see <color=#FF0000>Alert</color> now</b>", false },
        { "Eat [b [red three] fish] [i fast]", "Eat <b><color=#FF0000>three</color> fish</b> <i>fast</i>", false },
        { "[b b stays b]", "<b>b stays b</b>", false },
        { "[dup twice]", "<i>twice</i>", false },
        { "[big  spaced  ]", "<size=120%>spaced</size>", false },
        { "[hl note]", "<mark=#FFFF0040>note</mark>", false },
        { "[coin dropped] 5", "<sprite name=\"coin\"> 5", false },
        { "a [ lone", "a  lone", false },
        { "a ] lone", "a  lone", false },
        { "] then [red late]", " then red late", false },
        { "[nope text]", "nope text", true },
        { "", "", false },
    };

    [Theory]
    [MemberData(nameof(Translations))]
    public void CodesBecomeTagsInsideOutAndBracketsNeverReachTheLabel(string input, string output, bool reported)
    {
        // The name dup is entered first as Bold and then as Italic; the expected italic tag shows
        // that the later entry wins.
        var sheet = Sheet(("red", SpecialCodes.Color, "#FF0000"), ("b", SpecialCodes.Bold, ""), ("i", SpecialCodes.Italic, ""),
            ("dup", SpecialCodes.Bold, ""), ("dup", SpecialCodes.Italic, ""), ("big", SpecialCodes.Size, "120%"),
            ("hl", SpecialCodes.Highlight, "#FFFF0040"), ("coin", SpecialCodes.Icon, "coin"));

        Assert.Equal(output, sheet.TranslateInput(input));
        Assert.Equal(reported ? ["Couldn't find user defined code in string fragment: <color=red>nope text</color>"] : [], _t.Errors());
    }

    [Fact]
    public void TheAuthoringCheckNamesEveryUnknownCodeWord()
    {
        var sheet = Sheet(("red", SpecialCodes.Color, "#FF0000"));
        var wrong = new HashSet<string>();
        sheet.TestTranslation("[red ok] [blue no] [x [y inner]]", wrong);
        Assert.Equal(["blue", "x", "y"], wrong.Order());
    }

    [Fact]
    public void FontsFollowTheLanguageAndLoadOncePerLanguage()
    {
        var localisation = DependencyInjector.instance.GetDependency<ILocalisationManager>()!;
        var body = Fonts.GetFont("Body");
        Assert.Equal("Sans", body!.family);
        Assert.Same(body, Fonts.GetFont("Body"));
        Assert.Equal("Serif", Fonts.GetFont("Title")!.family);

        localisation.ChangeLanguage("german");
        // The same path loads again for the new language; the old font is unloaded.
        var germanBody = Fonts.GetFont("Body");
        Assert.True(body.IsDestroyed);
        Assert.NotSame(body, germanBody);
        Assert.Equal(("Sans", "Condensed"), (germanBody!.family, Fonts.GetFont("Title")!.family));

        // French meets three kinds of gap: Title points to a file that is not a font, which is
        // reported; Body has no French entry, which gives null silently; Heading is no group at
        // all, which is reported.
        localisation.ChangeLanguage("french");
        Assert.Null(Fonts.GetFont("Title"));
        Assert.Null(Fonts.GetFont("Body"));
        Assert.Null(Fonts.GetFont("Heading"));
        Assert.Equal(["missing Font file for language:french", "missing Font group with name:Heading"], _t.Errors());
        Assert.Equal(["Body", "Title"], Fonts.GetFontGroupNames());
    }

    [Fact]
    public void MergingKeepsOwnGroupsTheOtherLacksReversedThenTheOthersInOrder()
    {
        var own = Sheet();
        var other = Sheet();
        foreach (var n in new[] { "A", "B", "C" }) own.fontGroups.Add(new FontGroup { name = n });
        foreach (var n in new[] { "B", "D" }) other.fontGroups.Add(new FontGroup { name = n });
        own.MergeFontGroups(other);
        // A and C are missing from the other sheet, so they come first in reverse order. B and D
        // follow as the other sheet's own objects, which means that own's B is dropped.
        Assert.Equal(["C", "A", "B", "D"], own.fontGroups.Select(g => g.name));
        Assert.Same(other.fontGroups[0], own.fontGroups[2]);
    }

    [Fact]
    public void WithoutAStyleSheetTextsPassUnchanged()
    {
        // Creating a second host resets the injector that _t set up, so Fonts now resolves against
        // content from which the style sheet file was filtered out.
        using var bare = new LocalisationTestHost(files: LocalisationFixture.Files("english").Where(f => !f.Item1.EndsWith("FontStyleSheet.json")).ToArray());
        Assert.False(Fonts.IsLoaded());
        Assert.Equal("[red x]", Fonts.Translate("[red x]"));
        Assert.Null(Fonts.GetFont("Body"));
        Assert.Empty(Fonts.GetFontGroupNames());
    }
}
