namespace Brask.Lattice.PrivacyUI
{
    /// <summary>
    /// The legal pages on the publisher's legal site and the partner's site. Most pages carry the locale of the
    /// game's language (worked out anew on each read); the cookies and white-label pages carry none. The two sites
    /// are given by the build's settings; the defaults are placeholders. Only http(s) pages are ever opened, and the
    /// check is made when a page is opened.
    /// </summary>
    public sealed class DefaultPrivacyPolicyURLs : IPrivacyPolicyURLs
    {
        /// <summary>The publisher's legal site used when the settings give none.</summary>
        public const string DefaultLegalSite = "https://legal.korvan.example";

        /// <summary>The partner's site used when the settings give none.</summary>
        public const string DefaultPartnerSite = "https://privacy.partner.example";

        /// <summary>The locale used when no language code is known.</summary>
        public const string InternationalLocale = "en-INTL";

        static readonly (string prefix, string locale)[] s_locales =
        [
            ("en", "EN"), ("fr", "fr-FR"), ("zh", "zh-CN"), ("de", "de-DE"), ("es", "es-ES"), ("pt", "pt-BR"),
            ("it", "it-IT"), ("ru", "ru-RU"), ("ja", "ja-JP"), ("ko", "ko-KR"), ("kr", "ko-KR"), ("kor", "ko-KR"),
        ];

        readonly string m_legalSite;
        readonly string m_partnerSite;
        readonly Func<string?> m_gameLanguageIso;

        /// <summary>The default sites, with the device's language as the game's language code.</summary>
        public DefaultPrivacyPolicyURLs() : this(DefaultLegalSite, DefaultPartnerSite, null)
        {
        }

        /// <summary>
        /// Pages on <paramref name="legalSite"/> and <paramref name="partnerSite"/> (a trailing "/" is dropped);
        /// <paramref name="gameLanguageIso"/> gives the game's language code (the native bridge's), the device's
        /// language when null.
        /// </summary>
        public DefaultPrivacyPolicyURLs(string? legalSite, string? partnerSite, Func<string?>? gameLanguageIso)
        {
            m_legalSite = (legalSite ?? "").TrimEnd('/');
            m_partnerSite = (partnerSite ?? "").TrimEnd('/');
            m_gameLanguageIso = gameLanguageIso ?? DeviceLanguage;
        }

        /// <summary>The privacy-policy page without locale.</summary>
        public string PrivacyPolicyURL => m_legalSite + "/privacypolicy";

        /// <summary>The licence page without locale.</summary>
        public string EULAURL => m_legalSite + "/eula";

        /// <summary>The terms page without locale.</summary>
        public string TermsURL => m_legalSite + "/termsofuse";

        /// <summary>The legal site itself.</summary>
        public string LegalURL => m_legalSite;

        /// <summary>The cookies page.</summary>
        public string CookiesURL => m_legalSite + "/cookies";

        /// <summary>The partner's privacy-policy page.</summary>
        public string PrivacyPolicyWhiteLabelURL => m_partnerSite + "/privacypolicy";

        /// <summary>The privacy-policy page in the game's locale.</summary>
        public string PrivacyPolicy => PrivacyPolicyURL + "/" + GetLocalizationAccordingToKorvanRules();

        /// <summary>The partner's privacy-policy page (no locale).</summary>
        public string PrivacyPolicyWhiteLabel => PrivacyPolicyWhiteLabelURL;

        /// <summary>The licence page in the game's locale.</summary>
        public string EULA => EULAURL + "/" + GetLocalizationAccordingToKorvanRules();

        /// <summary>The terms page in the game's locale.</summary>
        public string Terms => TermsURL + "/" + GetLocalizationAccordingToKorvanRules();

        /// <summary>The legal overview in the game's locale.</summary>
        public string Legal => LegalURL + "/" + GetLocalizationAccordingToKorvanRules();

        /// <summary>The cookies page (no locale).</summary>
        public string Cookies => CookiesURL;

        /// <summary>The legal pages' locale for the game's current language code (logged).</summary>
        public string GetLocalizationAccordingToKorvanRules()
        {
            string code = m_gameLanguageIso()?.Trim().ToLowerInvariant() ?? "";
            if (code.Length == 0) code = InternationalLocale.ToLowerInvariant();
            Debug.Log("Language " + code);
            return LocaleFor(code);
        }

        /// <summary>The locale of a lower-case language code: the first matching prefix of the table wins; anything else is "en-INTL".</summary>
        public static string LocaleFor(string code)
        {
            ArgumentNullException.ThrowIfNull(code);
            foreach (var (prefix, locale) in s_locales)
                if (code.StartsWith(prefix, StringComparison.Ordinal)) return locale;
            return InternationalLocale;
        }

        static string? DeviceLanguage() => Runtime.CurrentOrNull?.Device.LanguageIsoCode;
    }
}
