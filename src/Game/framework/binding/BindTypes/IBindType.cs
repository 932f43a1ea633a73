namespace Brask.Lattice.Weave;

/// <summary>A small typed holder of exactly one value: constants of bound expressions and run-time arguments.</summary>
public interface IBindType
{
    /// <summary>The value type this class holds.</summary>
    SuperType GetSuperType();

    /// <summary>The held value (value types as a boxed copy); null where the class holds nothing.</summary>
    object? GetValue();

    /// <summary>Replaces the held value; a value of the wrong kind fails and keeps the held one.</summary>
    void SetValue(object? value);
}
