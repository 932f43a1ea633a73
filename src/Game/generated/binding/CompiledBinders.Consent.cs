/*
 * Serves the bindings of the consent screens, nearly all of them by passing a call or property
 * read straight to IPrivacyUI. Queries return false or 0 and actions return null without running
 * while that dependency is not initialised. The last few functions also need IHelperFunctions,
 * because they compute a value from the privacy state: a colour choice, a string comparison or a
 * logical expression. Those check both dependencies before they read anything else. Bindings with
 * arguments come as a FixedType and an IBindType overload that must compute the same result, so a
 * change to one belongs in the other too.
 */
using Brask.Lattice.PrivacyUI;
using Deepbite.Engine.UI;

namespace Brask.Lattice.Weave;

// The consent screens: the age gate, the two tracking choices and the legal links.
public sealed partial class CompiledBinders
{
    /// <summary>612269392552823792: IPrivacyUI.CanUserChangeConsent()</summary>
    static bool Function612269392552823792()
    {
        var m0 = Dependency<IPrivacyUI>();
        // False is also the answer while the dependency is not ready, so a control shown only when
        // this is true stays hidden until then.
        if (!m0.initialised) return default;
        return m0.CanUserChangeConsent();
    }

    /// <summary>6562319125344273051: IPrivacyUI.GetAge()</summary>
    static int Function6562319125344273051()
    {
        var m0 = Dependency<IPrivacyUI>();
        // An age of 0 can mean that IPrivacyUI is not initialised yet as well as that it reported
        // 0.
        if (!m0.initialised) return default;
        return m0.GetAge();
    }

    /// <summary>6969625741791564151: IPrivacyUI.GetAnalyticsTracking()</summary>
    static bool Function6969625741791564151()
    {
        var m0 = Dependency<IPrivacyUI>();
        // False before initialisation does not prove that the user turned analytics off; it may
        // only mean that the choice is not available yet.
        if (!m0.initialised) return default;
        return m0.GetAnalyticsTracking();
    }

    /// <summary>734442898880084933: IPrivacyUI.GetMarketingTracking()</summary>
    static bool Function734442898880084933()
    {
        var m0 = Dependency<IPrivacyUI>();
        if (!m0.initialised) return default;
        return m0.GetMarketingTracking();
    }

    /// <summary>3215864656631138630: IPrivacyUI.IsChildFriendly()</summary>
    static bool Function3215864656631138630()
    {
        var m0 = Dependency<IPrivacyUI>();
        if (!m0.initialised) return default;
        return m0.IsChildFriendly();
    }

    /// <summary>5689923977106912245: IPrivacyUI.IsSocialLoginAvailable()</summary>
    static bool Function5689923977106912245()
    {
        var m0 = Dependency<IPrivacyUI>();
        if (!m0.initialised) return default;
        return m0.IsSocialLoginAvailable();
    }

    /// <summary>567004898962825516: IPrivacyUI.OnAcceptClicked()</summary>
    static WvVoid? Function567004898962825516()
    {
        var m0 = Dependency<IPrivacyUI>();
        // A click that arrives before initialisation has no effect: OnAcceptClicked is not called
        // and nothing here repeats it later.
        if (!m0.initialised) return default;
        return m0.OnAcceptClicked();
    }

    /// <summary>2787615164487045450: IPrivacyUI.OnBackClicked()</summary>
    static WvVoid? Function2787615164487045450()
    {
        var m0 = Dependency<IPrivacyUI>();
        if (!m0.initialised) return default;
        return m0.OnBackClicked();
    }

    /// <summary>2695278448031998710: IPrivacyUI.OnCookiesClicked()</summary>
    static WvVoid? Function2695278448031998710()
    {
        var m0 = Dependency<IPrivacyUI>();
        if (!m0.initialised) return default;
        return m0.OnCookiesClicked();
    }

    /// <summary>978520270882585215: IPrivacyUI.OnHideMoreClicked()</summary>
    static WvVoid? Function978520270882585215()
    {
        var m0 = Dependency<IPrivacyUI>();
        if (!m0.initialised) return default;
        return m0.OnHideMoreClicked();
    }

    /// <summary>112574266929911051: IPrivacyUI.OnLegalClicked()</summary>
    static WvVoid? Function112574266929911051()
    {
        var m0 = Dependency<IPrivacyUI>();
        if (!m0.initialised) return default;
        return m0.OnLegalClicked();
    }

    /// <summary>8897892674927162771: IPrivacyUI.OnShowMoreClicked()</summary>
    static WvVoid? Function8897892674927162771()
    {
        var m0 = Dependency<IPrivacyUI>();
        if (!m0.initialised) return default;
        return m0.OnShowMoreClicked();
    }

    /// <summary>7660000968708699725: IPrivacyUI.ToggleAnalyticsTracking()</summary>
    static WvVoid? Function7660000968708699725()
    {
        var m0 = Dependency<IPrivacyUI>();
        // Nothing flips when this returns early, so GetAnalyticsTracking has the same answer
        // before and after such a call.
        if (!m0.initialised) return default;
        // No target value is passed, so the outcome depends on the state held by IPrivacyUI, and a
        // binding invoked twice makes two toggle calls.
        return m0.ToggleAnalyticsTracking();
    }

    /// <summary>2373871824957838045: IPrivacyUI.ToggleMarketingTracking()</summary>
    static WvVoid? Function2373871824957838045()
    {
        var m0 = Dependency<IPrivacyUI>();
        if (!m0.initialised) return default;
        return m0.ToggleMarketingTracking();
    }

    /// <summary>4850510331309682858: IPrivacyUI.isAcceptEnabled</summary>
    static bool Function4850510331309682858()
    {
        var m0 = Dependency<IPrivacyUI>();
        // The accept button reads as disabled until IPrivacyUI is ready, which matches
        // OnAcceptClicked being skipped in that period.
        if (!m0.initialised) return default;
        return m0.isAcceptEnabled;
    }

    /// <summary>6358506803240238464: IPrivacyUI.isOverAnalyticsAge</summary>
    static bool Function6358506803240238464()
    {
        var m0 = Dependency<IPrivacyUI>();
        // Not being ready gives the same answer as being under the age, so a screen that depends
        // on this starts in its restricted form.
        if (!m0.initialised) return default;
        return m0.isOverAnalyticsAge;
    }

    /// <summary>7036310798267527766: IPrivacyUI.preferencesChanged</summary>
    static bool Function7036310798267527766()
    {
        var m0 = Dependency<IPrivacyUI>();
        if (!m0.initialised) return default;
        return m0.preferencesChanged;
    }

    /// <summary>3074955669723296156: IPrivacyUI.showEditPrivacySettings</summary>
    static bool Function3074955669723296156()
    {
        var m0 = Dependency<IPrivacyUI>();
        if (!m0.initialised) return default;
        return m0.showEditPrivacySettings;
    }

    /// <summary>7341322365683552007: IPrivacyUI.showMore</summary>
    static bool Function7341322365683552007()
    {
        var m0 = Dependency<IPrivacyUI>();
        if (!m0.initialised) return default;
        return m0.showMore;
    }

    /// <summary>7525614330893122320: IPrivacyUI.SetAge(a0), a0 int</summary>
    static WvVoid? Function7525614330893122320(FixedType fixedType0)
    {
        var m0 = Dependency<IPrivacyUI>();
        // An age set too early is lost, and GetAge goes on returning 0 until the dependency is
        // initialised.
        if (!m0.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<IntBindType>().intValue;
        // The number is handed over as it came, with no range check here, so zero and negative
        // values reach SetAge as well.
        return m0.SetAge(a0);
    }

    static WvVoid? Function7525614330893122320(IBindType dynamicData0)
    {
        var m0 = Dependency<IPrivacyUI>();
        if (!m0.initialised) return default;
        var a0 = Dynamic<IntBindType>(dynamicData0, 0).intValue;
        return m0.SetAge(a0);
    }

    /// <summary>827061155632155421: ColorPicker(IPrivacyUI.isOverAnalyticsAge, a0, a1), a0 and a1 colours</summary>
    static Color Function827061155632155421(FixedType fixedType0, FixedType fixedType1)
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<IPrivacyUI>();
        // The early result is the default Color, which is neither a0 nor a1 unless one of them
        // happens to equal it.
        if (!m0.initialised || !m1.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<ColorBindType>().colorValue;
        var a1 = fixedType1.GetFastIBindType<ColorBindType>().colorValue;
        // The order of a0 and a1 carries meaning: both are colours, so swapping them would still
        // compile but would exchange the two outcomes of the age test.
        return m0.ColorPicker(m1.isOverAnalyticsAge, a0, a1);
    }

    static Color Function827061155632155421(IBindType dynamicData0, IBindType dynamicData1)
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<IPrivacyUI>();
        if (!m0.initialised || !m1.initialised) return default;
        var a0 = Dynamic<ColorBindType>(dynamicData0, 0).colorValue;
        // Position 1 goes with dynamicData1; the position and the parameter have to move together
        // if the arguments are reordered.
        var a1 = Dynamic<ColorBindType>(dynamicData1, 1).colorValue;
        return m0.ColorPicker(m1.isOverAnalyticsAge, a0, a1);
    }

    /// <summary>5341734484842073076: EqualString(IPrivacyUI.GetSelectedLanguage(), a0), a0 string; a missing selected language fails</summary>
    static bool Function5341734484842073076(FixedType fixedType0)
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<IPrivacyUI>();
        // This guard comes before the language is read, so an uninitialised dependency yields
        // false and not the exception below.
        if (!m0.initialised || !m1.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<StringBindType>().stringValue;
        // Only a null language throws; an empty one is compared like any other text. The bound
        // string a0 gets no such check and is passed on even if it is null.
        return m0.EqualString(m1.GetSelectedLanguage() ?? throw new InvalidOperationException("The consent screens have no selected language to compare."), a0);
    }

    static bool Function5341734484842073076(IBindType dynamicData0)
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<IPrivacyUI>();
        if (!m0.initialised || !m1.initialised) return default;
        var a0 = Dynamic<StringBindType>(dynamicData0, 0).stringValue;
        // The same null rule as in the FixedType overload is written out again here, so both have
        // to be edited if the rule or the message changes.
        return m0.EqualString(m1.GetSelectedLanguage() ?? throw new InvalidOperationException("The consent screens have no selected language to compare."), a0);
    }

    /// <summary>8225165199351107358: LogicalNot(IPrivacyUI.IsChildFriendly())</summary>
    static bool Function8225165199351107358()
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<IPrivacyUI>();
        // False is returned here before initialisation, and the plain IsChildFriendly binding also
        // returns false then, so the two are not opposites until both dependencies are ready.
        if (!m0.initialised || !m1.initialised) return default;
        return m0.LogicalNot(m1.IsChildFriendly());
    }

    /// <summary>2297932783855047748: LogicalOr(IPrivacyUI.showMore, LogicalNot(IPrivacyUI.isOverAnalyticsAge))</summary>
    static bool Function2297932783855047748()
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<IPrivacyUI>();
        if (!m0.initialised || !m1.initialised) return default;
        // Both inputs are evaluated before LogicalOr is entered, as C# does for method arguments,
        // so isOverAnalyticsAge is read even when showMore is already true. With showMore false
        // and the age test false, the call becomes LogicalOr(false, LogicalNot(false)).
        return m0.LogicalOr(m1.showMore, m0.LogicalNot(m1.isOverAnalyticsAge));
    }
}
