using Brask.Lattice.Weave.Demo;

namespace Brask.Lattice.Weave;

// The binding demonstration screen. Its ids lie below every screen id, so they never collide.
public sealed partial class CompiledBinders
{
    /// <summary>The ids of the demonstration screen.</summary>
    public static readonly IReadOnlyList<long> BindingDemoIds = [1002, 1003, 1004];

    /// <summary>1002: IBindingDemoDataManager.BadgeVisible</summary>
    static bool Function1002()
    {
        var m0 = Dependency<IBindingDemoDataManager>();
        if (!m0.initialised) return default;
        return m0.BadgeVisible;
    }

    /// <summary>1003: IBindingDemoDataManager.Tap()</summary>
    static WvVoid? Function1003()
    {
        var m0 = Dependency<IBindingDemoDataManager>();
        if (!m0.initialised) return default;
        return m0.Tap();
    }

    /// <summary>1004: StringFormatInt1(a0, IBindingDemoDataManager.Taps), a0 string</summary>
    static string? Function1004(FixedType fixedType0)
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<IBindingDemoDataManager>();
        if (!m0.initialised || !m1.initialised) return default;
        return m0.StringFormatInt1(fixedType0.GetFastIBindType<StringBindType>().stringValue!, m1.Taps);
    }

    static string? Function1004(IBindType dynamicData0)
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<IBindingDemoDataManager>();
        if (!m0.initialised || !m1.initialised) return default;
        return m0.StringFormatInt1(Dynamic<StringBindType>(dynamicData0, 0).stringValue!, m1.Taps);
    }
}
