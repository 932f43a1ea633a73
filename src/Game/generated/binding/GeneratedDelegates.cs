// Typed-delegate caches of the binding library: one nested getter shape per parameter list that
// bindable members use. A bindable member with a new parameter list needs a new shape here.
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Brask.Lattice.Weave;

/// <summary>
/// The reflection-free read path of one publisher's members whose result is <typeparamref name="T"/>:
/// each member is filed once as a typed delegate bound to its owner, in the table of its parameter
/// list (its shape), and read by name with type-erased arguments. Shapes are searched in declaration
/// order; the first table holding a name decides. One generic class serves every result type.
/// </summary>
public sealed class GeneratedDelegates<T> : IGeneratedData<T>
{
    /// <summary>Getter shape (Boolean).</summary>
    public delegate T DelegateBoolean(bool p0);
    /// <summary>Getter shape (Boolean, Boolean).</summary>
    public delegate T DelegateBooleanBoolean(bool p0, bool p1);
    /// <summary>Getter shape (Boolean, Boolean, Boolean).</summary>
    public delegate T DelegateBooleanBooleanBoolean(bool p0, bool p1, bool p2);
    /// <summary>Getter shape (Boolean, Boolean, Boolean, Boolean).</summary>
    public delegate T DelegateBooleanBooleanBooleanBoolean(bool p0, bool p1, bool p2, bool p3);
    /// <summary>Getter shape (Boolean, Color, Color).</summary>
    public delegate T DelegateBooleanColorColor(bool p0, Color p1, Color p2);
    /// <summary>Getter shape (Boolean, Double, Double).</summary>
    public delegate T DelegateBooleanDoubleDouble(bool p0, double p1, double p2);
    /// <summary>Getter shape (Boolean, Int32, Int32).</summary>
    public delegate T DelegateBooleanInt32Int32(bool p0, int p1, int p2);
    /// <summary>Getter shape (Boolean, Single, Single).</summary>
    public delegate T DelegateBooleanSingleSingle(bool p0, float p1, float p2);
    /// <summary>Getter shape (Boolean, String, String).</summary>
    public delegate T DelegateBooleanStringString(bool p0, string? p1, string? p2);
    /// <summary>Getter shape (Color, Color, Single).</summary>
    public delegate T DelegateColorColorSingle(Color p0, Color p1, float p2);
    /// <summary>Getter shape (Int32).</summary>
    public delegate T DelegateInt32(int p0);
    /// <summary>Getter shape (Int32, Int32).</summary>
    public delegate T DelegateInt32Int32(int p0, int p1);
    /// <summary>Getter shape (Int32, Int32, Int32).</summary>
    public delegate T DelegateInt32Int32Int32(int p0, int p1, int p2);
    /// <summary>Getter shape (Int32, Int32, Int32, Int32).</summary>
    public delegate T DelegateInt32Int32Int32Int32(int p0, int p1, int p2, int p3);
    /// <summary>Getter shape (Int32, Int32, Single).</summary>
    public delegate T DelegateInt32Int32Single(int p0, int p1, float p2);
    /// <summary>Getter shape (Int32, String).</summary>
    public delegate T DelegateInt32String(int p0, string? p1);
    /// <summary>Getter shape (no parameters).</summary>
    public delegate T DelegateNoParams();
    /// <summary>Getter shape (OnEnabledTimer).</summary>
    public delegate T DelegateOnEnabledTimer(OnEnabledTimer? p0);
    /// <summary>Getter shape (Single).</summary>
    public delegate T DelegateSingle(float p0);
    /// <summary>Getter shape (Single, Single).</summary>
    public delegate T DelegateSingleSingle(float p0, float p1);
    /// <summary>Getter shape (Single, Single, Single).</summary>
    public delegate T DelegateSingleSingleSingle(float p0, float p1, float p2);
    /// <summary>Getter shape (String).</summary>
    public delegate T DelegateString(string? p0);
    /// <summary>Getter shape (String, Int32).</summary>
    public delegate T DelegateStringInt32(string? p0, int p1);
    /// <summary>Getter shape (String, Int32, Int32).</summary>
    public delegate T DelegateStringInt32Int32(string? p0, int p1, int p2);
    /// <summary>Getter shape (String, Single).</summary>
    public delegate T DelegateStringSingle(string? p0, float p1);
    /// <summary>Getter shape (String, Single, Single).</summary>
    public delegate T DelegateStringSingleSingle(string? p0, float p1, float p2);
    /// <summary>Getter shape (String, String).</summary>
    public delegate T DelegateStringString(string? p0, string? p1);
    /// <summary>Getter shape (String, String, Int32).</summary>
    public delegate T DelegateStringStringInt32(string? p0, string? p1, int p2);
    /// <summary>Getter shape (String, String, String).</summary>
    public delegate T DelegateStringStringString(string? p0, string? p1, string? p2);
    /// <summary>Getter shape (String, String, String, String, Int32).</summary>
    public delegate T DelegateStringStringStringStringInt32(string? p0, string? p1, string? p2, string? p3, int p4);
    /// <summary>Getter shape (String, Transform).</summary>
    public delegate T DelegateStringTransform(string? p0, Transform? p1);

    /// <summary>
    /// A shape's position here is its number, and s_arity and the case labels of both switches use
    /// the same numbering, so a name inserted in the middle shifts every later shape in all of
    /// them. The order also carries meaning, since the lower number wins when one name is filed
    /// under two shapes. Each string must equal the Type.Name of its nested delegate, which has
    /// neither the outer class's arity suffix nor T: GeneratedDelegates&lt;int&gt;.DelegateInt32
    /// and GeneratedDelegates&lt;string&gt;.DelegateInt32 both give "DelegateInt32", position 10.
    /// </summary>
    static readonly string[] s_shapeNames =
    [
        "DelegateBoolean",
        "DelegateBooleanBoolean",
        "DelegateBooleanBooleanBoolean",
        "DelegateBooleanBooleanBooleanBoolean",
        "DelegateBooleanColorColor",
        "DelegateBooleanDoubleDouble",
        "DelegateBooleanInt32Int32",
        "DelegateBooleanSingleSingle",
        "DelegateBooleanStringString",
        "DelegateColorColorSingle",
        "DelegateInt32",
        "DelegateInt32Int32",
        "DelegateInt32Int32Int32",
        "DelegateInt32Int32Int32Int32",
        "DelegateInt32Int32Single",
        "DelegateInt32String",
        "DelegateNoParams",
        "DelegateOnEnabledTimer",
        "DelegateSingle",
        "DelegateSingleSingle",
        "DelegateSingleSingleSingle",
        "DelegateString",
        "DelegateStringInt32",
        "DelegateStringInt32Int32",
        "DelegateStringSingle",
        "DelegateStringSingleSingle",
        "DelegateStringString",
        "DelegateStringStringInt32",
        "DelegateStringStringString",
        "DelegateStringStringStringStringInt32",
        "DelegateStringTransform",
    ];

    /// <summary>
    /// Argument count by shape number, which TryGetValue compares with the caller's array before it
    /// indexes into it. Position 29, four strings and an int, holds 5, and position 30 holds 2. A
    /// count that is too small would let a case index past the end of the array; one that is too
    /// large would turn correct calls into misses. The 0 at position 16 is not consulted, because
    /// the shape without parameters skips the length test.
    /// </summary>
    static readonly int[] s_arity = [1, 2, 3, 4, 3, 3, 3, 3, 3, 3, 1, 2, 3, 4, 3, 2, 0, 1, 1, 2, 3, 1, 2, 3, 2, 3, 2, 3, 3, 5, 2];

    /// <summary>
    /// The tables belong to the instance, while the name and count arrays are static and exist once
    /// per result type. Keys compare ordinally, so "Health" and "health" are two members. Nothing
    /// here locks: a Dictionary allows parallel reads only while no one writes, so filing must not
    /// overlap with reads from other threads.
    /// </summary>
    readonly Dictionary<string, DelegateBoolean> DelegateBooleanDictionary = new(StringComparer.Ordinal);
    readonly Dictionary<string, DelegateBooleanBoolean> DelegateBooleanBooleanDictionary = new(StringComparer.Ordinal);
    readonly Dictionary<string, DelegateBooleanBooleanBoolean> DelegateBooleanBooleanBooleanDictionary = new(StringComparer.Ordinal);
    readonly Dictionary<string, DelegateBooleanBooleanBooleanBoolean> DelegateBooleanBooleanBooleanBooleanDictionary = new(StringComparer.Ordinal);
    readonly Dictionary<string, DelegateBooleanColorColor> DelegateBooleanColorColorDictionary = new(StringComparer.Ordinal);
    readonly Dictionary<string, DelegateBooleanDoubleDouble> DelegateBooleanDoubleDoubleDictionary = new(StringComparer.Ordinal);
    readonly Dictionary<string, DelegateBooleanInt32Int32> DelegateBooleanInt32Int32Dictionary = new(StringComparer.Ordinal);
    readonly Dictionary<string, DelegateBooleanSingleSingle> DelegateBooleanSingleSingleDictionary = new(StringComparer.Ordinal);
    readonly Dictionary<string, DelegateBooleanStringString> DelegateBooleanStringStringDictionary = new(StringComparer.Ordinal);
    readonly Dictionary<string, DelegateColorColorSingle> DelegateColorColorSingleDictionary = new(StringComparer.Ordinal);
    readonly Dictionary<string, DelegateInt32> DelegateInt32Dictionary = new(StringComparer.Ordinal);
    readonly Dictionary<string, DelegateInt32Int32> DelegateInt32Int32Dictionary = new(StringComparer.Ordinal);
    readonly Dictionary<string, DelegateInt32Int32Int32> DelegateInt32Int32Int32Dictionary = new(StringComparer.Ordinal);
    readonly Dictionary<string, DelegateInt32Int32Int32Int32> DelegateInt32Int32Int32Int32Dictionary = new(StringComparer.Ordinal);
    readonly Dictionary<string, DelegateInt32Int32Single> DelegateInt32Int32SingleDictionary = new(StringComparer.Ordinal);
    readonly Dictionary<string, DelegateInt32String> DelegateInt32StringDictionary = new(StringComparer.Ordinal);
    /// <summary>
    /// Shape 16 takes the getters of ordinary properties as well as methods without parameters,
    /// since a property that is not an indexer has an empty parameter list. TryGetValue names this
    /// number literally, so it has to change there too if the shape moves.
    /// </summary>
    readonly Dictionary<string, DelegateNoParams> DelegateNoParamsDictionary = new(StringComparer.Ordinal);
    readonly Dictionary<string, DelegateOnEnabledTimer> DelegateOnEnabledTimerDictionary = new(StringComparer.Ordinal);
    readonly Dictionary<string, DelegateSingle> DelegateSingleDictionary = new(StringComparer.Ordinal);
    readonly Dictionary<string, DelegateSingleSingle> DelegateSingleSingleDictionary = new(StringComparer.Ordinal);
    readonly Dictionary<string, DelegateSingleSingleSingle> DelegateSingleSingleSingleDictionary = new(StringComparer.Ordinal);
    readonly Dictionary<string, DelegateString> DelegateStringDictionary = new(StringComparer.Ordinal);
    readonly Dictionary<string, DelegateStringInt32> DelegateStringInt32Dictionary = new(StringComparer.Ordinal);
    readonly Dictionary<string, DelegateStringInt32Int32> DelegateStringInt32Int32Dictionary = new(StringComparer.Ordinal);
    readonly Dictionary<string, DelegateStringSingle> DelegateStringSingleDictionary = new(StringComparer.Ordinal);
    readonly Dictionary<string, DelegateStringSingleSingle> DelegateStringSingleSingleDictionary = new(StringComparer.Ordinal);
    readonly Dictionary<string, DelegateStringString> DelegateStringStringDictionary = new(StringComparer.Ordinal);
    readonly Dictionary<string, DelegateStringStringInt32> DelegateStringStringInt32Dictionary = new(StringComparer.Ordinal);
    readonly Dictionary<string, DelegateStringStringString> DelegateStringStringStringDictionary = new(StringComparer.Ordinal);
    readonly Dictionary<string, DelegateStringStringStringStringInt32> DelegateStringStringStringStringInt32Dictionary = new(StringComparer.Ordinal);
    /// <summary>
    /// A further shape needs six matching edits: the nested delegate, its name, its argument count,
    /// a table like these, and one case in each of the two switches. Appended at the end it becomes
    /// number 31 and leaves the existing numbers and their precedence as they are.
    /// </summary>
    readonly Dictionary<string, DelegateStringTransform> DelegateStringTransformDictionary = new(StringComparer.Ordinal);

    // For each filed name, the first shape (in declaration order) whose table holds it, with that
    // table's entry. Entries are never removed, so a read probes once instead of walking the tables.
    readonly Dictionary<string, (int shape, Delegate callable)> m_first = new(StringComparer.Ordinal);

    /// <summary>Number of getter shapes.</summary>
    public static int ShapeCount => s_shapeNames.Length;

    /// <summary>
    /// Files <paramref name="member"/> (a method, or a property's getter) bound to <paramref name="ownerObject"/>
    /// under <paramref name="propertyName"/> in the table of the shape whose simple name equals
    /// <paramref name="type"/>'s, replacing an entry of that name there; an unknown shape name files
    /// nothing. A member whose signature does not fit the shape fails with a binding error.
    /// </summary>
    public void CreateDelegate(Type type, string propertyName, object ownerObject, MemberInfo member)
    {
        // Only the simple name is compared, so a shape type taken from another result type's
        // GeneratedDelegates also matches; the delegate is still built with this instance's own T.
        // The search is linear and gives -1 for a name that is not listed.
        int shape = Array.IndexOf(s_shapeNames, type.Name);
        // This exit comes before the member is examined, so with an unknown shape even an
        // unsuitable member raises no error, and a later read of the name is a miss unless it was
        // filed in another call.
        if (shape < 0) return;
        // A method is taken as it is, a property through its getter, which GetMethod returns even
        // when it is not public. An indexer's getter has the index parameters, so it needs a shape
        // with that list, such as shape 10 for one int index. A write-only property has no getter
        // and ends in the ArgumentException, as does a field or an event.
        var method = member as MethodInfo ?? (member as PropertyInfo)?.GetMethod
                     ?? throw new ArgumentException($"{member.Name} is neither a method nor a readable property.", nameof(member));
        // Each case assigns this inside its cast expression, so the shape's table and m_first
        // receive the same delegate instance rather than two separately bound ones.
        Delegate callable;
        switch (shape)
        {
            // The right side runs before the table is written, so when binding throws, both the
            // table and m_first keep what they had. Binding follows the runtime's delegate rules:
            // a method may return a class derived from T, but no boxing is inserted, so a method
            // returning int does not fit when T is object. The delegate holds a strong reference
            // to ownerObject, which therefore stays alive as long as this cache keeps the entry.
            case 0: DelegateBooleanDictionary[propertyName] = (DelegateBoolean)(callable = Delegate.CreateDelegate(typeof(DelegateBoolean), ownerObject, method)); break;
            case 1: DelegateBooleanBooleanDictionary[propertyName] = (DelegateBooleanBoolean)(callable = Delegate.CreateDelegate(typeof(DelegateBooleanBoolean), ownerObject, method)); break;
            case 2: DelegateBooleanBooleanBooleanDictionary[propertyName] = (DelegateBooleanBooleanBoolean)(callable = Delegate.CreateDelegate(typeof(DelegateBooleanBooleanBoolean), ownerObject, method)); break;
            case 3: DelegateBooleanBooleanBooleanBooleanDictionary[propertyName] = (DelegateBooleanBooleanBooleanBoolean)(callable = Delegate.CreateDelegate(typeof(DelegateBooleanBooleanBooleanBoolean), ownerObject, method)); break;
            case 4: DelegateBooleanColorColorDictionary[propertyName] = (DelegateBooleanColorColor)(callable = Delegate.CreateDelegate(typeof(DelegateBooleanColorColor), ownerObject, method)); break;
            case 5: DelegateBooleanDoubleDoubleDictionary[propertyName] = (DelegateBooleanDoubleDouble)(callable = Delegate.CreateDelegate(typeof(DelegateBooleanDoubleDouble), ownerObject, method)); break;
            case 6: DelegateBooleanInt32Int32Dictionary[propertyName] = (DelegateBooleanInt32Int32)(callable = Delegate.CreateDelegate(typeof(DelegateBooleanInt32Int32), ownerObject, method)); break;
            case 7: DelegateBooleanSingleSingleDictionary[propertyName] = (DelegateBooleanSingleSingle)(callable = Delegate.CreateDelegate(typeof(DelegateBooleanSingleSingle), ownerObject, method)); break;
            case 8: DelegateBooleanStringStringDictionary[propertyName] = (DelegateBooleanStringString)(callable = Delegate.CreateDelegate(typeof(DelegateBooleanStringString), ownerObject, method)); break;
            case 9: DelegateColorColorSingleDictionary[propertyName] = (DelegateColorColorSingle)(callable = Delegate.CreateDelegate(typeof(DelegateColorColorSingle), ownerObject, method)); break;
            // With T as string, a method that takes one int and returns a string binds here, and a
            // read then passes one boxed int. A method taking a long does not fit, because the
            // parameter types of value arguments are not converted during binding.
            case 10: DelegateInt32Dictionary[propertyName] = (DelegateInt32)(callable = Delegate.CreateDelegate(typeof(DelegateInt32), ownerObject, method)); break;
            case 11: DelegateInt32Int32Dictionary[propertyName] = (DelegateInt32Int32)(callable = Delegate.CreateDelegate(typeof(DelegateInt32Int32), ownerObject, method)); break;
            case 12: DelegateInt32Int32Int32Dictionary[propertyName] = (DelegateInt32Int32Int32)(callable = Delegate.CreateDelegate(typeof(DelegateInt32Int32Int32), ownerObject, method)); break;
            case 13: DelegateInt32Int32Int32Int32Dictionary[propertyName] = (DelegateInt32Int32Int32Int32)(callable = Delegate.CreateDelegate(typeof(DelegateInt32Int32Int32Int32), ownerObject, method)); break;
            case 14: DelegateInt32Int32SingleDictionary[propertyName] = (DelegateInt32Int32Single)(callable = Delegate.CreateDelegate(typeof(DelegateInt32Int32Single), ownerObject, method)); break;
            case 15: DelegateInt32StringDictionary[propertyName] = (DelegateInt32String)(callable = Delegate.CreateDelegate(typeof(DelegateInt32String), ownerObject, method)); break;
            case 16: DelegateNoParamsDictionary[propertyName] = (DelegateNoParams)(callable = Delegate.CreateDelegate(typeof(DelegateNoParams), ownerObject, method)); break;
            case 17: DelegateOnEnabledTimerDictionary[propertyName] = (DelegateOnEnabledTimer)(callable = Delegate.CreateDelegate(typeof(DelegateOnEnabledTimer), ownerObject, method)); break;
            case 18: DelegateSingleDictionary[propertyName] = (DelegateSingle)(callable = Delegate.CreateDelegate(typeof(DelegateSingle), ownerObject, method)); break;
            case 19: DelegateSingleSingleDictionary[propertyName] = (DelegateSingleSingle)(callable = Delegate.CreateDelegate(typeof(DelegateSingleSingle), ownerObject, method)); break;
            case 20: DelegateSingleSingleSingleDictionary[propertyName] = (DelegateSingleSingleSingle)(callable = Delegate.CreateDelegate(typeof(DelegateSingleSingleSingle), ownerObject, method)); break;
            // Reference parameters may be wider in the method than in the shape, so a method
            // taking one object also binds as the one-string shape. Reads still cast the argument
            // to string, because the shape and not the method decides what is accepted.
            case 21: DelegateStringDictionary[propertyName] = (DelegateString)(callable = Delegate.CreateDelegate(typeof(DelegateString), ownerObject, method)); break;
            case 22: DelegateStringInt32Dictionary[propertyName] = (DelegateStringInt32)(callable = Delegate.CreateDelegate(typeof(DelegateStringInt32), ownerObject, method)); break;
            case 23: DelegateStringInt32Int32Dictionary[propertyName] = (DelegateStringInt32Int32)(callable = Delegate.CreateDelegate(typeof(DelegateStringInt32Int32), ownerObject, method)); break;
            case 24: DelegateStringSingleDictionary[propertyName] = (DelegateStringSingle)(callable = Delegate.CreateDelegate(typeof(DelegateStringSingle), ownerObject, method)); break;
            case 25: DelegateStringSingleSingleDictionary[propertyName] = (DelegateStringSingleSingle)(callable = Delegate.CreateDelegate(typeof(DelegateStringSingleSingle), ownerObject, method)); break;
            case 26: DelegateStringStringDictionary[propertyName] = (DelegateStringString)(callable = Delegate.CreateDelegate(typeof(DelegateStringString), ownerObject, method)); break;
            case 27: DelegateStringStringInt32Dictionary[propertyName] = (DelegateStringStringInt32)(callable = Delegate.CreateDelegate(typeof(DelegateStringStringInt32), ownerObject, method)); break;
            case 28: DelegateStringStringStringDictionary[propertyName] = (DelegateStringStringString)(callable = Delegate.CreateDelegate(typeof(DelegateStringStringString), ownerObject, method)); break;
            case 29: DelegateStringStringStringStringInt32Dictionary[propertyName] = (DelegateStringStringStringStringInt32)(callable = Delegate.CreateDelegate(typeof(DelegateStringStringStringStringInt32), ownerObject, method)); break;
            case 30: DelegateStringTransformDictionary[propertyName] = (DelegateStringTransform)(callable = Delegate.CreateDelegate(typeof(DelegateStringTransform), ownerObject, method)); break;
            // The cases cover every position of s_shapeNames, so this is reached only if a name is
            // added without its case; such a member is then not filed. The return also lets the
            // compiler see that callable is assigned below.
            default: return;
        }
        // Keeps the entry that a walk over the tables in shape order would meet first. An equal
        // number means the name was filed again in the same shape, so the new delegate must
        // replace the old one; a higher number goes into its own table only. Filing "Cost" under
        // shape 10 and then 11 leaves 10 here, filing it under 10 again swaps the delegate, and
        // filing it under 0 moves the name to 0.
        if (!m_first.TryGetValue(propertyName, out var first) || shape <= first.shape) m_first[propertyName] = (shape, callable);
    }

    /// <summary>The member's result as an object; null for a miss or a wrong number of arguments.</summary>
    public object? GetValue(string key, object?[]? parameters) => TryGetValue(key, parameters, out var value) ? value : null;

    /// <summary>
    /// Reads the member named <paramref name="key"/>. A member without parameters ignores
    /// <paramref name="parameters"/>; any other needs exactly its number of arguments (else false).
    /// Value arguments must be boxed values of exactly their kind, reference arguments of their class or
    /// null; anything else fails with a cast or null-reference error, as does an error of the member.
    /// </summary>
    public bool TryGetValue(string key, object?[]? parameters, [MaybeNullWhen(false)] out T value)
    {
        // A miss stops the test before entry is used, as it then holds only defaults. Arguments
        // are matched against the one recorded shape and do not select among shapes: if a name is
        // filed under shapes 10 and 11, a read with two arguments gives false, because shape 10
        // was recorded and expects one. Shape 16 accepts null or an array of any length. A null
        // key does not count as a miss; the dictionary throws for it.
        if (!m_first.TryGetValue(key, out var entry) || (entry.shape != 16 && (parameters is null || parameters.Length != s_arity[entry.shape])))
        {
            // For a value type this is its zero value, which a member could also return, so
            // callers have to go by the boolean. GetValue does so and gives null for a miss, even
            // when T is int.
            value = default;
            return false;
        }
        // The array can still be null here, but only for shape 16, whose case does not touch it.
        var a = parameters!;
        var c = entry.callable;
        // Unsafe.As performs no type check, so these casts hold only because CreateDelegate stores
        // the shape number together with a delegate built for that same number. If a number meant
        // different shapes in the two switches, the call would go through a wrong signature
        // without a cast error and its behaviour would be undefined. Keep both switches in step.
        switch (entry.shape)
        {
            // Arguments are unboxed from left to right before the delegate is called, so a bad
            // argument in any position throws without the member having run.
            case 0: value = Unsafe.As<DelegateBoolean>(c)((bool)a[0]!); return true;
            case 1: value = Unsafe.As<DelegateBooleanBoolean>(c)((bool)a[0]!, (bool)a[1]!); return true;
            case 2: value = Unsafe.As<DelegateBooleanBooleanBoolean>(c)((bool)a[0]!, (bool)a[1]!, (bool)a[2]!); return true;
            case 3: value = Unsafe.As<DelegateBooleanBooleanBooleanBoolean>(c)((bool)a[0]!, (bool)a[1]!, (bool)a[2]!, (bool)a[3]!); return true;
            case 4: value = Unsafe.As<DelegateBooleanColorColor>(c)((bool)a[0]!, (Color)a[1]!, (Color)a[2]!); return true;
            // Unboxing does not widen: a boxed float or int in either of the last two places
            // throws InvalidCastException, although the language would convert such a value
            // implicitly outside a box.
            case 5: value = Unsafe.As<DelegateBooleanDoubleDouble>(c)((bool)a[0]!, (double)a[1]!, (double)a[2]!); return true;
            case 6: value = Unsafe.As<DelegateBooleanInt32Int32>(c)((bool)a[0]!, (int)a[1]!, (int)a[2]!); return true;
            case 7: value = Unsafe.As<DelegateBooleanSingleSingle>(c)((bool)a[0]!, (float)a[1]!, (float)a[2]!); return true;
            // For string parameters null passes through to the member, while a non-null object of
            // another class throws; nothing is turned into text by calling ToString.
            case 8: value = Unsafe.As<DelegateBooleanStringString>(c)((bool)a[0]!, (string?)a[1], (string?)a[2]); return true;
            case 9: value = Unsafe.As<DelegateColorColorSingle>(c)((Color)a[0]!, (Color)a[1]!, (float)a[2]!); return true;
            case 10: value = Unsafe.As<DelegateInt32>(c)((int)a[0]!); return true;
            case 11: value = Unsafe.As<DelegateInt32Int32>(c)((int)a[0]!, (int)a[1]!); return true;
            case 12: value = Unsafe.As<DelegateInt32Int32Int32>(c)((int)a[0]!, (int)a[1]!, (int)a[2]!); return true;
            case 13: value = Unsafe.As<DelegateInt32Int32Int32Int32>(c)((int)a[0]!, (int)a[1]!, (int)a[2]!, (int)a[3]!); return true;
            case 14: value = Unsafe.As<DelegateInt32Int32Single>(c)((int)a[0]!, (int)a[1]!, (float)a[2]!); return true;
            case 15: value = Unsafe.As<DelegateInt32String>(c)((int)a[0]!, (string?)a[1]); return true;
            // Calls the getter and leaves the argument array alone, so surplus arguments have no
            // effect.
            case 16: value = Unsafe.As<DelegateNoParams>(c)(); return true;
            case 17: value = Unsafe.As<DelegateOnEnabledTimer>(c)((OnEnabledTimer?)a[0]); return true;
            case 18: value = Unsafe.As<DelegateSingle>(c)((float)a[0]!); return true;
            case 19: value = Unsafe.As<DelegateSingleSingle>(c)((float)a[0]!, (float)a[1]!); return true;
            case 20: value = Unsafe.As<DelegateSingleSingleSingle>(c)((float)a[0]!, (float)a[1]!, (float)a[2]!); return true;
            case 21: value = Unsafe.As<DelegateString>(c)((string?)a[0]); return true;
            case 22: value = Unsafe.As<DelegateStringInt32>(c)((string?)a[0], (int)a[1]!); return true;
            case 23: value = Unsafe.As<DelegateStringInt32Int32>(c)((string?)a[0], (int)a[1]!, (int)a[2]!); return true;
            case 24: value = Unsafe.As<DelegateStringSingle>(c)((string?)a[0], (float)a[1]!); return true;
            case 25: value = Unsafe.As<DelegateStringSingleSingle>(c)((string?)a[0], (float)a[1]!, (float)a[2]!); return true;
            case 26: value = Unsafe.As<DelegateStringString>(c)((string?)a[0], (string?)a[1]); return true;
            case 27: value = Unsafe.As<DelegateStringStringInt32>(c)((string?)a[0], (string?)a[1], (int)a[2]!); return true;
            case 28: value = Unsafe.As<DelegateStringStringString>(c)((string?)a[0], (string?)a[1], (string?)a[2]); return true;
            // The longest list: the length test has already assured five elements, so index 4
            // exists.
            case 29: value = Unsafe.As<DelegateStringStringStringStringInt32>(c)((string?)a[0], (string?)a[1], (string?)a[2], (string?)a[3], (int)a[4]!); return true;
            case 30: value = Unsafe.As<DelegateStringTransform>(c)((string?)a[0], (Transform?)a[1]); return true;
            // Reached only by a shape number that has a case in CreateDelegate but none here, and
            // reported as a miss like an unknown name.
            default: value = default; return false;
        }
    }
}
