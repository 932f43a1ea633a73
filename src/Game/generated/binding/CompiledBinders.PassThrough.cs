namespace Brask.Lattice.Weave;

// Expressions that read no data manager: each gives its one argument back.
public sealed partial class CompiledBinders
{
    /// <summary>8212912390472523347: the bool argument itself.</summary>
    static bool Function8212912390472523347(FixedType fixedType0) => fixedType0.GetFastIBindType<BoolBindType>().boolValue;

    static bool Function8212912390472523347(IBindType dynamicData0) => Dynamic<BoolBindType>(dynamicData0, 0).boolValue;

    /// <summary>7375804288086602779: the text argument itself.</summary>
    static string? Function7375804288086602779(FixedType fixedType0) => fixedType0.GetFastIBindType<StringBindType>().stringValue;

    static string? Function7375804288086602779(IBindType dynamicData0) => Dynamic<StringBindType>(dynamicData0, 0).stringValue;

    /// <summary>2486936451702111639: the value of the WvVoid argument, which is always null.</summary>
    static WvVoid? Function2486936451702111639(FixedType fixedType0) => fixedType0.GetFastIBindType<WvVoidBindType>().GetActualValue();

    static WvVoid? Function2486936451702111639(IBindType dynamicData0) => Dynamic<WvVoidBindType>(dynamicData0, 0).GetActualValue();
}
