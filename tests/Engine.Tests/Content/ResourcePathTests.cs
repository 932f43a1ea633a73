/*
 * Pins down which strings Resources.Load accepts as asset paths and how the others fail. There are
 * three outcomes: an accepted path loads without a warning, a malformed or wrongly cased one gives
 * null and a warning, and a well-formed one with nothing behind it gives null and logs nothing.
 * The tests share the small tree built by PathHost.
 */
namespace Deepbite.Engine.Tests.Content;

public class ResourcePathTests
{
    static ContentTestHost PathHost()
    {
        var h = new ContentTestHost(
            ("Texts/Hello.txt", "hello"),
            ("Texts/Sub/Deep.txt", "deep"),
            ("Mocks/ShopMock.txt", "mock"));
        // Lies outside the content root, so that an upward path or a link would have something
        // real to reach.
        File.WriteAllText(Path.Combine(h.Base, "Outside.txt"), "secret");
        return h;
    }

    [Theory]
    [InlineData("Texts/Hello", "hello")]
    [InlineData("Texts\\Hello", "hello")]
    [InlineData("Texts/Sub/Deep", "deep")]
    [InlineData("Texts\\Sub/Deep", "deep")]
    [InlineData("Mocks\\ShopMock", "mock")]
    public void AcceptedPathsLoad(string path, string text)
    {
        using var h = PathHost();
        Assert.Equal(text, Resources.Load<TextAsset>(path)?.text);
        Assert.Empty(h.Messages(LogType.Warning));
    }

    /// <summary>
    /// The last three cases differ from the real names just by case. They must fail even where the
    /// file system ignores case, so content behaves alike on each platform.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("/Texts/Hello")]
    [InlineData("\\Texts\\Hello")]
    [InlineData("C:Texts/Hello")]
    [InlineData("C:\\Texts\\Hello")]
    [InlineData("Texts:Hello")]
    [InlineData("Texts/../Texts/Hello")]
    [InlineData("../Outside")]
    [InlineData("..")]
    [InlineData("./Texts/Hello")]
    [InlineData("Texts/./Hello")]
    [InlineData("Texts//Hello")]
    [InlineData("Texts/Hello/")]
    [InlineData("Texts/Hello\n")]
    [InlineData("Texts/Hel\u0000lo")]
    [InlineData("Texts/Hel\u001blo")]
    [InlineData("Texts/*")]
    [InlineData("Texts/Hello.")]
    [InlineData("texts/Hello")]
    [InlineData("Texts/hello")]
    [InlineData("Texts/SUB/Deep")]
    public void RejectedPathsGiveNullAndAWarning(string path)
    {
        using var h = PathHost();
        Assert.Null(Resources.Load<TextAsset>(path));
        Assert.Null(Resources.Load(path));
        // Both loads may warn; Distinct merges equal texts, so Single holds only if their wording
        // is identical.
        var w = Assert.Single(h.Messages(LogType.Warning).Distinct());
        // The message's own indented line breaks are removed first. A newline still left would
        // have come from the path, as in the "Texts/Hello\n" case.
        Assert.DoesNotContain('\n', w.Replace("\n  ", " "));
        Assert.Empty(h.Messages(LogType.Error));
    }

    /// <summary>
    /// Texts/Sub is a folder, and Texts/Hello.txt includes the extension that asset paths leave
    /// out.
    /// </summary>
    [Theory]
    [InlineData("Texts/Missing")]
    [InlineData("Nowhere/Hello")]
    [InlineData("Texts/Sub")]
    [InlineData("Texts/Hello.txt")]
    public void MissingPathsGiveNullQuietly(string path)
    {
        using var h = PathHost();
        Assert.Null(Resources.Load<TextAsset>(path));
        Assert.Empty(h.Logs);
    }

    [Fact]
    public void LinksLeadingOutsideTheRootAreRefused()
    {
        using var h = PathHost();
        string outside = Path.Combine(h.Base, "Outside.txt");
        try
        {
            File.CreateSymbolicLink(Path.Combine(h.Root, "Texts", "Link.txt"), outside);
            Directory.CreateSymbolicLink(Path.Combine(h.Root, "Escape"), h.Base);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or PlatformNotSupportedException)
        {
            return; // links need rights this machine doesn't give
        }
        Assert.Null(Resources.Load<TextAsset>("Texts/Link"));
        Assert.Null(Resources.Load<TextAsset>("Escape/Outside"));
        // Searches by content, since a file reached through a link could appear under another
        // name.
        Assert.DoesNotContain(Resources.LoadAll<TextAsset>(""), t => t.text == "secret");
    }
}
