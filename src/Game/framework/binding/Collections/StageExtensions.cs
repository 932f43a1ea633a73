namespace Brask.Lattice.Weave;

/// <summary>Scene helpers of binders: finding target components and switching objects and components.</summary>
public static class StageExtensions
{
    /// <summary>The component on the behaviour's own object, else among its children, else the nearest among its parents; null when none.</summary>
    public static T? TryGetComponent<T>(this Behaviour behaviour) where T : class =>
        behaviour.GetComponent<T>() ?? behaviour.GetComponentInChildren<T>() ?? behaviour.GetComponentInParent<T>();

    /// <summary>The component on the behaviour's own object or the nearest ancestor, active or not; null when none.</summary>
    public static T? GetComponentInInactiveParent<T>(this Behaviour behaviour) where T : class
    {
        for (var t = behaviour.transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Sets the own active flag of every present object whose flag differs.</summary>
    public static void SetActive(this IList<GameObject?> objects, bool active)
    {
        foreach (var go in objects)
            if (EngineObject.Exists(go) && go!.activeSelf != active) go.SetActive(active);
    }

    /// <summary>Sets the enabled flag of every present component whose flag differs.</summary>
    public static void SetEnable<T>(this IList<T?> components, bool active) where T : Behaviour
    {
        foreach (var c in components)
            if (EngineObject.Exists(c) && c!.enabled != active) c.enabled = active;
    }

    /// <summary>The number of direct children whose own active flag is set.</summary>
    public static int ActiveChildCount(this Transform transform)
    {
        int count = 0;
        for (int i = 0; i < transform.childCount; i++)
            if (transform.GetChild(i).gameObject.activeSelf) count++;
        return count;
    }
}
