/*
 * Holds a control or action reading as one Vector2 plus a kind tag, so floats and vectors travel
 * through the same struct. The private constructor leaves Float, Vector and Rest to set both parts
 * together, and a float keeps Y at zero. As converts to the type a caller asks for, checking the
 * tag for numbers and vectors but going through Magnitude for bool.
 */
using System.Runtime.CompilerServices;

namespace Deepbite.Engine.InputSystem;

/// <summary>The kind of value a control or binding produces.</summary>
internal enum ValueKind : byte { None, Float, Vector2 }

/// <summary>A control or action value: a float (in X) or a two-float vector, without boxing.</summary>
internal readonly struct InputValue : IEquatable<InputValue>
{
    public readonly Vector2 V;
    public readonly ValueKind Kind;

    InputValue(Vector2 v, ValueKind kind) { V = v; Kind = kind; }

    public static InputValue Float(float f) => new(new Vector2(f, 0f), ValueKind.Float);
    public static InputValue Vector(Vector2 v) => new(v, ValueKind.Vector2);

    /// <summary>The resting value of a kind.</summary>
    public static InputValue Rest(ValueKind kind) => new(Vector2.Zero, kind);

    /// <summary>
    /// A float of -0.7 gives 0.7 and a vector (3, 4) gives 5, so direction plays no part in the
    /// bool reading.
    /// </summary>
    public float Magnitude => Kind switch
    {
        ValueKind.Float => MathF.Abs(V.X),
        ValueKind.Vector2 => V.Length(),
        _ => 0f,
    };

    /// <summary>
    /// Kind takes part, so a resting float and a resting vector differ though both hold zero.
    /// </summary>
    public bool Equals(InputValue other) => Kind == other.Kind && V.Equals(other.V);
    public override bool Equals(object? obj) => obj is InputValue o && Equals(o);
    public override int GetHashCode() => HashCode.Combine(V, Kind);

    /// <summary>The value as <typeparamref name="T"/> (float, double, Vector2 or bool); a value that was never set reads as default.</summary>
    public T As<T>(object source) where T : struct
    {
        if (typeof(T) == typeof(Vector2))
        {
            // Refuses only a float; kind None, which default(InputValue) has, passes and yields
            // zero.
            if (Kind == ValueKind.Float) throw Mismatch<T>(source);
            Vector2 v = V;
            // Reinterprets the bits without boxing, which is valid only because the typeof test
            // has shown T to be this exact type.
            return Unsafe.As<Vector2, T>(ref v);
        }
        if (typeof(T) == typeof(float))
        {
            if (Kind == ValueKind.Vector2) throw Mismatch<T>(source);
            float f = V.X;
            return Unsafe.As<float, T>(ref f);
        }
        if (typeof(T) == typeof(double))
        {
            if (Kind == ValueKind.Vector2) throw Mismatch<T>(source);
            double d = V.X;
            return Unsafe.As<double, T>(ref d);
        }
        if (typeof(T) == typeof(bool))
        {
            // Accepts either kind, unlike the branches above.
            bool b = Magnitude >= InputDefaults.ButtonPressPoint;
            return Unsafe.As<bool, T>(ref b);
        }
        throw new InvalidOperationException($"Cannot read a value of type {typeof(T).Name} from {source}; supported: float, double, Vector2, bool.");
    }

    InvalidOperationException Mismatch<T>(object source)
        => new($"Cannot read a value of type {typeof(T).Name} from {source}: it gives a {(Kind == ValueKind.Float ? "float" : "Vector2")}.");

    public object? Boxed => Kind switch
    {
        ValueKind.Float => V.X,
        ValueKind.Vector2 => V,
        _ => null,
    };

    public override string ToString() => Kind switch
    {
        ValueKind.Float => V.X.ToString(System.Globalization.CultureInfo.InvariantCulture),
        ValueKind.Vector2 => V.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture),
        _ => "none",
    };
}
