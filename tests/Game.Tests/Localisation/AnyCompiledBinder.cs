using Brask.Lattice.Facet;
using Brask.Lattice.Weave;
using Deepbite.Engine.UI;

namespace Deepbite.Game.Tests.Localisation;

/// <summary>
/// A stand-in for the compiled binder with every result type the UI binders read: each id is a plain
/// function of the bound member and the dynamic values; every call is recorded.
/// </summary>
internal sealed class AnyCompiledBinder : ICompiledBinder, IBoolReturn, IIntReturn, IFloatReturn, IStringReturn, IColorReturn,
    IWvVoidReturn, IWvEventRegisterReturn, IVector2Return, IQuill_FontAssetReturn
{
    readonly Dictionary<long, Func<BoundMember, IBindType[]?, object?>> _functions = new();

    /// <summary>Every call: the id and the dynamic values handed over.</summary>
    public List<(long id, IBindType[]? data)> Calls { get; } = new();

    public AnyCompiledBinder Add(long id, Func<object?> f)
    {
        _functions[id] = (_, _) => f();
        return this;
    }

    public AnyCompiledBinder Add(long id, Func<BoundMember, IBindType[]?, object?> f)
    {
        _functions[id] = f;
        return this;
    }

    T Get<T>(BoundMember m, IBindType[]? d)
    {
        Calls.Add((m.functionGUID, d));
        return _functions.TryGetValue(m.functionGUID, out var f) && f(m, d) is T v ? v : default!;
    }

    public bool GetBoolValue(BoundMember boundMember, IBindType[]? dynamicData) => Get<bool>(boundMember, dynamicData);
    public int GetIntValue(BoundMember boundMember, IBindType[]? dynamicData) => Get<int>(boundMember, dynamicData);
    public float GetFloatValue(BoundMember boundMember, IBindType[]? dynamicData) => Get<float>(boundMember, dynamicData);
    public string? GetStringValue(BoundMember boundMember, IBindType[]? dynamicData) => Get<string>(boundMember, dynamicData);
    public Color GetColorValue(BoundMember boundMember, IBindType[]? dynamicData) => Get<Color>(boundMember, dynamicData);
    public WvVoid? GetWvVoidValue(BoundMember boundMember, IBindType[]? dynamicData) => Get<WvVoid>(boundMember, dynamicData);
    public WvEventRegister? GetWvEventRegisterValue(BoundMember boundMember, IBindType[]? dynamicData) => Get<WvEventRegister>(boundMember, dynamicData);
    public Vector2 GetVector2Value(BoundMember boundMember, IBindType[]? dynamicData) => Get<Vector2>(boundMember, dynamicData);
    public FontAsset? GetQuill_FontAssetValue(BoundMember boundMember, IBindType[]? dynamicData) => Get<FontAsset>(boundMember, dynamicData);
}
