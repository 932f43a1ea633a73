using Brask.Lattice.Facet;
using Brask.Lattice.NativeSupport;
using Brask.Lattice.Weave;

/// <summary>
/// On the first run (no language stored) picks the game language that matches the device language
/// and hands it to the localisation manager, which stores it; on later runs it changes nothing.
/// </summary>
public sealed class LanguageInitializer : MonoBehaviour
{
    /// <summary>The language code that selects the Chinese rule on Android.</summary>
    public const string m_isoChinaZH = "zh";

    /// <summary>The table used on Android (and in the Windows editor).</summary>
    public SupportedLanguages? m_androidSupportedLanguages;

    /// <summary>The table used on every other platform, the desktop included.</summary>
    public SupportedLanguages? m_iOSSupportedLanguages;

    [NonStored] ILocalisationManager? m_localisationManager;
    [NonStored] INativeMethods? m_nativeMethods;

    protected override void Start()
    {
        var injector = DependencyInjector.instance;
        m_localisationManager = injector.GetDependency<ILocalisationManager>();
        m_nativeMethods = injector.GetDependency<INativeSupport>()?.NativeMethods;
        if (m_nativeMethods is null)
        {
            Debug.LogError("Unable to run method LoadDefaultLanguageSpec() as m_nativeMethods is null");
            return;
        }
        Debug.Log("LoadDefaultLanguageSpec: " + m_nativeMethods.GetGameLanguageISO());
        bool android = UsesAndroidRules();
        var table = android ? m_androidSupportedLanguages : m_iOSSupportedLanguages;
        if (table is null)
        {
            // Nothing to choose from: the localisation manager resolves the language by itself.
            Debug.LogError("Supported Langs WAS NULL");
            return;
        }
        if (m_localisationManager is not null && !m_localisationManager.IsCurrentLanguageSet())
        {
            var spec = FindSpec(table, m_nativeMethods.GetGameLanguageISO(), android);
            if (spec is not null) SetLanguageFromSpec(spec);
        }
        Resources.UnloadAsset(table);
    }

    /// <summary>Makes the row's language (lower-cased) the localisation manager's language.</summary>
    public void SetLanguageFromSpec(LanguageSpec spec) =>
        m_localisationManager?.ChangeLanguage((spec.name ?? "").ToLowerInvariant());

    /// <summary>
    /// The row for a device language code, or the "en" row when none matches (null when the table has
    /// no "en" row either). Android codes use "_" between parts, except that a code containing "zh"
    /// anywhere takes the Chinese rule (cut at "#", split on "_"); other platforms use "-", and a code
    /// of language, script and region keeps the script with the language.
    /// </summary>
    public static LanguageSpec? FindSpec(SupportedLanguages table, string? deviceCode, bool androidRules)
    {
        string code = deviceCode ?? "";
        LanguageSpec? spec;
        if (androidRules && code.Contains(m_isoChinaZH, StringComparison.Ordinal)) spec = ChineseRule(table, code);
        else spec = DefaultRule(table, code, androidRules ? '_' : '-');
        return spec ?? table.GetLanguageFromISO("en", null);
    }

    static LanguageSpec? ChineseRule(SupportedLanguages table, string code)
    {
        int hash = code.IndexOf('#');
        var parts = (hash >= 0 ? code[..hash] : code).Split('_');
        return parts.Length == 1 ? table.GetLanguageFromISO(parts[0], null) : table.GetLanguageFromISO(parts[0], parts[1]);
    }

    static LanguageSpec? DefaultRule(SupportedLanguages table, string code, char delimiter)
    {
        var parts = code.Split(delimiter);
        return parts.Length switch
        {
            1 => table.GetLanguageFromISO(parts[0], null),
            2 => table.GetLanguageFromISO(parts[0], parts[1]),
            3 => table.GetLanguageFromISO(parts[0] + delimiter + parts[1], parts[2]),
            _ => null,
        };
    }

    // The desktop and headless hosts are neither Android nor an editor.
    static bool UsesAndroidRules()
    {
        var device = Runtime.Current.Device;
        return string.Equals(device.Platform, "android", StringComparison.OrdinalIgnoreCase) || (device.IsEditor && OperatingSystem.IsWindows());
    }
}
