/*
 * Turns one parsed processor entry into an object that transforms input values. Create picks the
 * operation from the entry's name and packs its parameters into a few shared fields, whose meaning
 * depends on the operation. Process then sends a value to the float or the vector overload, so one
 * instance serves both kinds of control. Nothing changes after construction, so a result depends
 * only on the value passed in.
 */
namespace Deepbite.Engine.InputSystem;

/// <summary>
/// A value processor of a binding or action, applied in the written order:
/// "normalize" (vectors to unit length; floats: (v − min)/(max − min), default min 0 max 1),
/// "deadzone"/"stickDeadzone"/"axisDeadzone" (min, max; radial for vectors),
/// "invert"/"invertVector2" (invertX, invertY, both true by default),
/// "scale"/"scaleVector2" (factor, or x and y), "clamp" (min, max).
/// </summary>
internal sealed class InputProcessor
{
    enum Kind { Normalize, Deadzone, Invert, Scale, Clamp }

    readonly Kind _kind;
    /// <summary>
    /// Lower and upper bound for normalize, deadzone and clamp; left at 0 for invert and scale.
    /// </summary>
    readonly float _a, _b;
    readonly bool _x = true, _y = true;
    readonly Vector2 _scale;

    InputProcessor(Kind kind, float a = 0f, float b = 0f, bool x = true, bool y = true, Vector2 scale = default)
    {
        _kind = kind;
        _a = a;
        _b = b;
        _x = x;
        _y = y;
        _scale = scale;
    }

    /// <summary>Creates a processor; throws <see cref="FormatException"/> for an unknown name or bad parameter.</summary>
    public static InputProcessor Create(NameAndParameters e)
    {
        switch (e.name.ToLowerInvariant())
        {
            case "normalize":
            case "normalizevector2":
                return new InputProcessor(Kind.Normalize, e.GetFloat("min", 0f), e.GetFloat("max", 1f));
            case "deadzone":
            case "stickdeadzone":
            case "axisdeadzone":
                return new InputProcessor(Kind.Deadzone, e.GetFloat("min", InputDefaults.StickDeadzoneMin), e.GetFloat("max", InputDefaults.StickDeadzoneMax));
            case "invert":
            case "invertvector2":
                return new InputProcessor(Kind.Invert, x: Flag(e, "invertX"), y: Flag(e, "invertY"));
            case "scale":
            case "scalevector2":
            {
                // The factor is the fallback for each axis, so factor=2 with y=3 scales by (2, 3).
                // Floats use only the x part.
                float f = e.GetFloat("factor", 1f);
                return new InputProcessor(Kind.Scale, scale: new Vector2(e.GetFloat("x", f), e.GetFloat("y", f)));
            }
            case "clamp":
                return new InputProcessor(Kind.Clamp, e.GetFloat("min", 0f), e.GetFloat("max", 1f));
        }
        throw new FormatException($"Unknown input processor '{e.name}'.");
    }

    static bool Flag(NameAndParameters e, string key)
    {
        string? v = e.Get(key);
        // A missing flag counts as true, so a bare "invert" flips both axes.
        if (v is null) return true;
        if (v == "1" || v.Equals("true", StringComparison.OrdinalIgnoreCase)) return true;
        if (v == "0" || v.Equals("false", StringComparison.OrdinalIgnoreCase)) return false;
        throw new FormatException($"'{e.name}': parameter '{key}' = '{v}' is not true or false.");
    }

    public InputValue Process(InputValue value)
    {
        if (value.Kind == ValueKind.Vector2) return InputValue.Vector(Process(value.V));
        if (value.Kind == ValueKind.Float) return InputValue.Float(Process(value.V.X));
        return value;
    }

    /// <summary>
    /// Normalize does not limit its result: with 0 and 1, an input of 2 stays 2; equal bounds give
    /// 0 instead of dividing by zero. Clamp orders its bounds first because Math.Clamp throws when
    /// min exceeds max.
    /// </summary>
    float Process(float v) => _kind switch
    {
        Kind.Normalize => _b != _a ? (v - _a) / (_b - _a) : 0f,
        Kind.Deadzone => InputDefaults.AxisDeadzone(v, _a, _b),
        Kind.Invert => _x ? -v : v,
        Kind.Scale => v * _scale.X,
        _ => Math.Clamp(v, Math.Min(_a, _b), Math.Max(_a, _b)),
    };

    Vector2 Process(Vector2 v)
    {
        switch (_kind)
        {
            case Kind.Normalize:
            {
                // The bounds play no part for vectors: (3, 4) becomes (0.6, 0.8).
                float len = v.Length();
                return len > 1e-6f ? v / len : Vector2.Zero;
            }
            case Kind.Deadzone: return InputDefaults.RadialDeadzone(v, _a, _b);
            case Kind.Invert: return new Vector2(_x ? -v.X : v.X, _y ? -v.Y : v.Y);
            case Kind.Scale: return v * _scale;
            default:
            {
                float len = v.Length();
                // Clamps the length and keeps the direction: (3, 4) within 0 to 1 becomes (0.6,
                // 0.8). A near-zero vector has no usable direction and is returned unchanged, even
                // when min is above zero.
                float c = Math.Clamp(len, Math.Min(_a, _b), Math.Max(_a, _b));
                return len > 1e-6f ? v * (c / len) : v;
            }
        }
    }
}
