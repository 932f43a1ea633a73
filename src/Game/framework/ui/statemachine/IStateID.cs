using System.Globalization;

namespace Brask.Lattice.Facet;

/// <summary>Something with the integer identity of a screen state: a state on a scene, or its configuration.</summary>
public interface IStateID
{
    /// <summary>The identity converted to <typeparamref name="T"/> (callers use int).</summary>
    T GetID<T>();
}

/// <summary>Identity helpers shared by states and configurations.</summary>
internal static class StateIds
{
    /// <summary>
    /// <paramref name="id"/> as <typeparamref name="T"/>; for int (the only type callers use) without boxing.
    /// </summary>
    public static T Convert<T>(int id)
    {
        if (typeof(T) == typeof(int)) return (T)(object)id;
        return (T)System.Convert.ChangeType(id, typeof(T), CultureInfo.InvariantCulture);
    }

    /// <summary>True when both are missing, false when one is, else whether their ids are equal.</summary>
    public static bool Same(IStateID? a, IStateID? b)
    {
        if (a is null) return b is null;
        if (b is null) return false;
        return a.GetID<int>() == b.GetID<int>();
    }
}
