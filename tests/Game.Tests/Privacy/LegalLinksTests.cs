/*
 * Checks the addresses of the legal pages and which of them the consent manager agrees to open.
 * The first test calls the address builder directly with a site and a language callback; the
 * second gives the manager a recording opener and clicks through its link handlers.
 */
using Brask.Lattice.PrivacyUI;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Privacy;

[Collection(WeaveCollection.Name)]
public sealed class LegalLinksTests : IDisposable
{
    readonly PrivacyTestHost _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// The language part decides, without regard to case, and the region is dropped: pt-PT gets
    /// pt-BR. A missing or empty code falls back to EN, while a language without pages of its own,
    /// such as nl, gets en-INTL.
    /// </summary>
    [Theory]
    [InlineData("en", "EN")]
    [InlineData("EN-gb", "EN")]
    [InlineData(null, "EN")]
    [InlineData("", "EN")]
    [InlineData("fr", "fr-FR")]
    [InlineData("zh-Hant-TW", "zh-CN")]
    [InlineData("de", "de-DE")]
    [InlineData("es", "es-ES")]
    [InlineData("pt-PT", "pt-BR")]
    [InlineData("it", "it-IT")]
    [InlineData("ru", "ru-RU")]
    [InlineData("ja", "ja-JP")]
    [InlineData("ko", "ko-KR")]
    [InlineData("kr", "ko-KR")]
    [InlineData("kor", "ko-KR")]
    [InlineData("nl", "en-INTL")]
    public void LegalPagesCarryTheLocaleOfTheGameLanguage(string? code, string locale)
    {
        // One site ends in a slash and the other doesn't; the addresses below must contain a
        // single slash either way. The cookies page and the partner's policy carry no locale.
        var urls = new DefaultPrivacyPolicyURLs("https://legal.test/", "https://partner.test", () => code);
        Assert.Equal(locale, urls.GetLocalizationAccordingToKorvanRules());
        Assert.Equal("https://legal.test/privacypolicy/" + locale, urls.PrivacyPolicy);
        Assert.Equal("https://legal.test/" + locale, urls.Legal);
        Assert.Equal("https://legal.test/cookies", urls.Cookies);
        Assert.Equal("https://partner.test/privacypolicy", urls.PrivacyPolicyWhiteLabel);
    }

    [Fact]
    public void OnlyHttpAddressesFromTheGivenSitesAreOpened()
    {
        var m = _t.BuildReady();
        var browser = new RecordingUrlOpenerBackend();
        m.LinkOpener = browser;
        m.PrivacyPolicyURLs = new DefaultPrivacyPolicyURLs("https://legal.test", "https://partner.test", () => "de");
        m.OnEulaClicked();
        m.OnTermsOfUseClicked();
        m.OnPrivacyPolicyClicked();
        m.OnLegalClicked();
        m.OnCookiesClicked();
        Assert.Equal(["https://legal.test/eula/de-DE", "https://legal.test/termsofuse/de-DE", "https://legal.test/privacypolicy/de-DE",
            "https://legal.test/de-DE", "https://legal.test/cookies"], browser.Opened);

        // Neither address is http or https, so both clicks must end in a warning and leave the
        // five opened addresses as they were. A null language callback is accepted too.
        m.PrivacyPolicyURLs = new DefaultPrivacyPolicyURLs("javascript:alert(1)", "file:///etc", null);
        m.OnLegalClicked();
        m.OnCookiesClicked();
        Assert.Equal(5, browser.Opened.Count);
        Assert.Equal(2, _t.Weave.Messages(LogType.Warning).Count(w => w.StartsWith("Refused to open", StringComparison.Ordinal)));
    }
}
