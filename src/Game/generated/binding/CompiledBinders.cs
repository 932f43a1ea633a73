using Brask.Lattice.Facet;
using Deepbite.Engine.UI;

namespace Brask.Lattice.Weave;

/// <summary>
/// The compiled binding expressions of the screens: one function per expression, named "Function" +
/// its 64-bit id, dispatched by <see cref="BoundMember.functionGUID"/> to the table of the asked
/// result type (<see cref="CompiledFunctions"/>). An id the table lacks (-1 included, and ids of
/// other result types) gives the type's default. Functions fetch their data managers from the
/// injector on every call and give the default while any is not ready. Stateless; each screen group
/// adds its functions in its own part of this class.
/// </summary>
public sealed partial class CompiledBinders :
    ICompiledBinder,
    IMaterialReturn,
    IBoolReturn,
    IColorReturn,
    IFloatReturn,
    IIntReturn,
    IOnEnabledTimerReturn,
    ISpriteReturn,
    IStringReturn,
    ITextureReturn,
    IObjectReturn,
    ITransformReturn,
    IWvEventRegisterReturn,
    IWvVoidReturn,
    IQuill_FontAssetReturn,
    IVector2Return
{
    /// <summary>Material of the bound expression.</summary>
    public Material? GetMaterialValue(BoundMember boundMember, IBindType[]? dynamicData) => CompiledFunctions.Material.Dispatch(boundMember, dynamicData);

    /// <summary>Bool of the bound expression.</summary>
    public bool GetBoolValue(BoundMember boundMember, IBindType[]? dynamicData) => CompiledFunctions.Bool.Dispatch(boundMember, dynamicData);

    /// <summary>Colour of the bound expression.</summary>
    public Color GetColorValue(BoundMember boundMember, IBindType[]? dynamicData) => CompiledFunctions.Color.Dispatch(boundMember, dynamicData);

    /// <summary>Float of the bound expression.</summary>
    public float GetFloatValue(BoundMember boundMember, IBindType[]? dynamicData) => CompiledFunctions.Float.Dispatch(boundMember, dynamicData);

    /// <summary>Int of the bound expression.</summary>
    public int GetIntValue(BoundMember boundMember, IBindType[]? dynamicData) => CompiledFunctions.Int.Dispatch(boundMember, dynamicData);

    /// <summary>Timer of the bound expression.</summary>
    public OnEnabledTimer? GetOnEnabledTimerValue(BoundMember boundMember, IBindType[]? dynamicData) => CompiledFunctions.OnEnabledTimer.Dispatch(boundMember, dynamicData);

    /// <summary>Sprite of the bound expression.</summary>
    public Sprite? GetSpriteValue(BoundMember boundMember, IBindType[]? dynamicData) => CompiledFunctions.Sprite.Dispatch(boundMember, dynamicData);

    /// <summary>Text of the bound expression.</summary>
    public string? GetStringValue(BoundMember boundMember, IBindType[]? dynamicData) => CompiledFunctions.String.Dispatch(boundMember, dynamicData);

    /// <summary>Texture of the bound expression.</summary>
    public Texture? GetTextureValue(BoundMember boundMember, IBindType[]? dynamicData) => CompiledFunctions.Texture.Dispatch(boundMember, dynamicData);

    /// <summary>Engine object of the bound expression.</summary>
    public EngineObject? GetObjectValue(BoundMember boundMember, IBindType[]? dynamicData) => CompiledFunctions.Object.Dispatch(boundMember, dynamicData);

    /// <summary>Transform of the bound expression.</summary>
    public Transform? GetTransformValue(BoundMember boundMember, IBindType[]? dynamicData) => CompiledFunctions.Transform.Dispatch(boundMember, dynamicData);

    /// <summary>Event register of the bound expression.</summary>
    public WvEventRegister? GetWvEventRegisterValue(BoundMember boundMember, IBindType[]? dynamicData) => CompiledFunctions.WvEventRegister.Dispatch(boundMember, dynamicData);

    /// <summary>Runs the bound action.</summary>
    public WvVoid? GetWvVoidValue(BoundMember boundMember, IBindType[]? dynamicData) => CompiledFunctions.WvVoid.Dispatch(boundMember, dynamicData);

    /// <summary>Font asset of the bound expression.</summary>
    public FontAsset? GetQuill_FontAssetValue(BoundMember boundMember, IBindType[]? dynamicData) => CompiledFunctions.FontAsset.Dispatch(boundMember, dynamicData);

    /// <summary>Two-float vector of the bound expression.</summary>
    public Vector2 GetVector2Value(BoundMember boundMember, IBindType[]? dynamicData) => CompiledFunctions.Vector2.Dispatch(boundMember, dynamicData);

    /// <summary>
    /// The data manager of <typeparamref name="T"/> for an expression (mock fallback included); an
    /// interface that yields no object at all fails the evaluation.
    /// </summary>
    static T Dependency<T>() where T : class, IBaseDataManager =>
        DependencyInjector.instance.GetDependency<T>()
        ?? throw new InvalidOperationException("No object of type " + typeof(T).FullName + " for a compiled binding");

    /// <summary>Dynamic argument <paramref name="position"/> as the bind type it must be; null or another class fails.</summary>
    static T Dynamic<T>(IBindType? value, int position) where T : class, IBindType =>
        value as T ?? throw new ArgumentException(
            $"Dynamic argument {position} of a compiled binding must be a {typeof(T).Name}, not {(value is null ? "null" : value.GetType().Name)}.");
}
