using System.Collections.Concurrent;

namespace Brask.Lattice.Weave;

/// <summary>
/// A typed constant of a bound expression, stored in the screen's scene data. The value lives in a
/// bind type: written as JSON in <see cref="jsonString"/> for plain values, or held in
/// <see cref="stageObject"/> for engine objects. The live bind type is made on demand and kept.
/// </summary>
public sealed class FixedType
{
    static readonly EngineJsonOptions s_json = new() { Indented = false };
    static readonly ConcurrentDictionary<string, Type> s_bindTypeClasses = new(StringComparer.Ordinal);

    /// <summary>The bind type written as JSON; empty when not set.</summary>
    [WvEditorDisplay(EditorType.FixedTypeJson)]
    public string jsonString = "";

    /// <summary>Full name of the constant's value type; empty when it has none.</summary>
    [WvEditorDisplay(EditorType.FixedTypeCurrentType)]
    public string currentType = "";

    /// <summary>The value of a constant whose type is an engine object type.</summary>
    [WvEditorDisplay(EditorType.FixedTypeStageObject)]
    public EngineObject? stageObject;

    // Typed value fields of an older data layout, kept so that such records still load; never read.
#pragma warning disable CS0169, CS0414
    [Stored] string m_stringValue = "";
    [Stored] string m_enumValue = "";
    [Stored] int m_intValue;
    [Stored] bool m_boolValue;
    [Stored] Color m_colorValue;
    [Stored] float m_floatValue;
    [Stored] EngineObject? m_objectValue;
    [Stored] Texture? m_textureValue;
    [Stored] EngineObject? m_spriteValue;
#pragma warning restore CS0169, CS0414

    [NonStored] IBindType? m_bindType;

    /// <summary>A constant without value type.</summary>
    public FixedType() { }

    /// <summary>A constant of value type <paramref name="type"/> holding that type's default value.</summary>
    public FixedType(Type? type)
    {
        jsonString = "";
        currentType = "";
        GenerateIBindType(type);
    }

    /// <summary>
    /// Finds or makes the bind type for <paramref name="type"/>: the present one when it already names
    /// the type, else the first bind type class of the listed assemblies that does. An engine-object
    /// type takes <see cref="stageObject"/>; a plain value comes back from <see cref="jsonString"/> when
    /// that was written for the same type, and is written there otherwise.
    /// </summary>
    public void GenerateIBindType(Type? type)
    {
        if (type is null) return;
        string fullName = AssemblyManager.GetTypeName(type);
        if (m_bindType is not null && string.Equals(m_bindType.GetSuperType().typeString, fullName, StringComparison.Ordinal)) return;
        m_bindType = null;
        var made = MakeBindType(fullName);
        if (made is null) return;
        if (TypeRecords.HasEngineObjectBase(type))
        {
            if (stageObject is null || type.IsInstanceOfType(stageObject)) made.SetValue(stageObject);
            m_bindType = made;
            currentType = fullName;
            return;
        }
        if (jsonString.Length != 0 && string.Equals(currentType, fullName, StringComparison.Ordinal))
        {
            m_bindType = ReadJson(made.GetType()) ?? made;
            return;
        }
        m_bindType = made;
        jsonString = EngineJson.Serialize(made, s_json);
        currentType = fullName;
    }

    /// <summary>The bind type, generated from <see cref="currentType"/> first when there is none.</summary>
    public IBindType? GetBindType()
    {
        if (m_bindType is null && currentType.Length != 0) GenerateIBindType(AssemblyManager.GetType(currentType));
        return m_bindType;
    }

    /// <summary>
    /// The bind type as class <typeparamref name="T"/>, for compiled expressions: the kept one when it
    /// is a <typeparamref name="T"/>; otherwise (reporting a kept one of another class) a new
    /// <typeparamref name="T"/> holding the stored object or the value read from the stored JSON.
    /// Allocates only when it has to be made again.
    /// </summary>
    public T GetFastIBindType<T>() where T : class, IBindType, new()
    {
        if (m_bindType is T kept) return kept;
        if (m_bindType is not null)
        {
            Debug.LogError("m_BindType was of type " + m_bindType.GetType().Name + " - GetFastIBindType expected type " + typeof(T).Name);
            m_bindType = null;
        }
        var made = new T();
        var held = made.GetSuperType().type;
        if (held is not null && TypeRecords.IsEngineObjectType(held))
        {
            if (stageObject is null || held.IsInstanceOfType(stageObject)) made.SetValue(stageObject);
        }
        else if (jsonString.Length != 0)
        {
            made = (T?)ReadJson(typeof(T)) ?? made;
        }
        m_bindType = made;
        return made;
    }

    /// <summary>
    /// The constant's value: <see cref="stageObject"/> for an engine-object type, else the bind type's
    /// value. A constant without bind type has no value and fails.
    /// </summary>
    public object? GetValue()
    {
        var type = AssemblyManager.GetType(currentType);
        GenerateIBindType(type);
        if (type is not null && IsObjectType(type)) return stageObject;
        if (m_bindType is null) throw new InvalidOperationException($"The constant of type '{currentType}' has no bind type.");
        return m_bindType.GetValue();
    }

    /// <summary>
    /// Stores <paramref name="value"/>: in the bind type and its JSON for plain values, in
    /// <see cref="stageObject"/> for engine objects. Errors are logged (text, then stack trace) and
    /// the constant keeps what it had reached.
    /// </summary>
    public void SetValue(object? value)
    {
        try
        {
            var type = AssemblyManager.GetType(currentType);
            if (m_bindType is null) GenerateIBindType(type);
            if (m_bindType is null) throw new InvalidOperationException($"The constant of type '{currentType}' has no bind type.");
            m_bindType.SetValue(value);
            if (type is null || !IsObjectType(type))
                jsonString = EngineJson.Serialize(m_bindType, s_json);
            else
                stageObject = value is null ? null : value as EngineObject ?? throw new InvalidCastException($"{value.GetType().Name} is not an engine object.");
        }
        catch (Exception e)
        {
            Debug.LogError(e.Message);
            Debug.LogError(e.StackTrace ?? "");
        }
    }

    /// <summary>True for the engine-object base, any type derived from it, and the root object type.</summary>
    public static bool IsObjectType(Type type) => type == typeof(object) || TypeRecords.IsEngineObjectType(type);

    /// <summary>Refreshes the bind type from the stored type and value.</summary>
    public void Reset()
    {
        if (currentType.Length != 0) GenerateIBindType(AssemblyManager.GetType(currentType));
    }

    /// <summary>A constant of <paramref name="type"/> holding <paramref name="value"/>.</summary>
    public static FixedType Of(Type type, object? value)
    {
        var constant = new FixedType(type);
        constant.SetValue(value);
        return constant;
    }

    // The first bind type class of the listed assemblies whose handle names the type; a new instance.
    static IBindType? MakeBindType(string fullName)
    {
        if (s_bindTypeClasses.TryGetValue(fullName, out var known)) return (IBindType)Activator.CreateInstance(known)!;
        foreach (var candidate in AssemblyManager.GetTypesThatImplementAnInterface(typeof(IBindType)))
        {
            if (!candidate.IsClass || candidate.IsAbstract || candidate.GetConstructor(Type.EmptyTypes) is null) continue;
            var bindType = (IBindType)Activator.CreateInstance(candidate)!;
            if (!string.Equals(bindType.GetSuperType().typeString, fullName, StringComparison.Ordinal)) continue;
            s_bindTypeClasses[fullName] = candidate;
            return bindType;
        }
        return null;
    }

    IBindType? ReadJson(Type bindTypeClass)
    {
        try
        {
            return EngineJson.Deserialize(jsonString, bindTypeClass, s_json) as IBindType;
        }
        catch (Newtonsoft.Json.JsonException e)
        {
            Debug.LogError($"A constant of type '{currentType}' holds unreadable JSON: {e.Message}");
            return null;
        }
    }
}
