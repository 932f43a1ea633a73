using Deepbite.Engine;

/// <summary>
/// The game's scene-object, value, file and time helpers. Searches visit an object, then each of its children
/// in child order, depth first.
/// </summary>
public static partial class Util
{
    /// <summary>The first transform in the search whose object name equals <paramref name="name"/>, or null.</summary>
    public static Transform? FindSubObjectRecursive(Transform transform, string name)
    {
        ArgumentNullException.ThrowIfNull(transform);
        if (transform.gameObject.name == name) return transform;
        for (int i = 0; i < transform.childCount; i++)
        {
            var found = FindSubObjectRecursive(transform.GetChild(i), name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The first transform in the search whose object name contains <paramref name="name"/> (case-sensitive), or null.</summary>
    public static Transform? FindSubObjectRecursiveNameContains(Transform transform, string name)
    {
        ArgumentNullException.ThrowIfNull(transform);
        if (transform.gameObject.name.Contains(name, StringComparison.Ordinal)) return transform;
        for (int i = 0; i < transform.childCount; i++)
        {
            var found = FindSubObjectRecursiveNameContains(transform.GetChild(i), name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The object named <paramref name="name"/> in the component's object or below it, or null.</summary>
    public static GameObject? FindSubObject(Component component, string name) =>
        FindSubObjectRecursive(component.transform, name)?.gameObject;

    /// <summary>The object named <paramref name="name"/> in <paramref name="gameObject"/> or below it, or null.</summary>
    public static GameObject? FindSubObject(GameObject gameObject, string name) =>
        FindSubObjectRecursive(gameObject.transform, name)?.gameObject;

    /// <summary>The first object in or below <paramref name="gameObject"/> whose name contains <paramref name="name"/>, or null.</summary>
    public static GameObject? FindSubObjectNameContains(GameObject gameObject, string name) =>
        FindSubObjectRecursiveNameContains(gameObject.transform, name)?.gameObject;

    /// <summary>The transform named <paramref name="name"/> in the component's object or below it, or null.</summary>
    public static Transform? FindSubObjectTransform(Component component, string name) =>
        FindSubObjectRecursive(component.transform, name);

    /// <summary>The transform named <paramref name="name"/> in <paramref name="gameObject"/> or below it, or null.</summary>
    public static Transform? FindSubObjectTransform(GameObject gameObject, string name) =>
        FindSubObjectRecursive(gameObject.transform, name);

    /// <summary>The object's component <typeparamref name="T"/>, added when it has none.</summary>
    public static T ForceGetComponent<T>(Component component) where T : Component => ForceGetComponent<T>(component.gameObject);

    /// <summary>The object's component <typeparamref name="T"/>, added when it has none.</summary>
    public static T ForceGetComponent<T>(GameObject gameObject) where T : Component =>
        gameObject.GetComponent<T>() ?? gameObject.AddComponent<T>();

    /// <summary>Disables the object's component <typeparamref name="T"/> when it has one.</summary>
    public static void DisableComponent<T>(GameObject gameObject) where T : Behaviour
    {
        var c = gameObject.GetComponent<T>();
        if (c is not null) c.enabled = false;
    }

    /// <summary>Calls <paramref name="action"/> with the first component <typeparamref name="T"/> of the object and of every descendant, in search order.</summary>
    public static void ForeachComponentInChildren<T>(GameObject gameObject, Action<T>? action) where T : class =>
        ForeachComponentInChildren(gameObject.transform, action);

    /// <summary>Calls <paramref name="action"/> with the first component <typeparamref name="T"/> of the object and of every descendant, in search order.</summary>
    public static void ForeachComponentInChildren<T>(Transform transform, Action<T>? action) where T : class
    {
        ArgumentNullException.ThrowIfNull(transform);
        var c = transform.gameObject.GetComponent<T>();
        if (c is not null) action?.Invoke(c);
        for (int i = 0; i < transform.childCount; i++) ForeachComponentInChildren(transform.GetChild(i), action);
    }

    static readonly Action<Collider> s_disableCollider = static c => c.enabled = false;
    static readonly Action<Collider> s_enableCollider = static c => c.enabled = true;

    /// <summary>Switches off the first collider of the object and of every descendant.</summary>
    public static void DisableCollidersInChildren(GameObject gameObject) => ForeachComponentInChildren(gameObject, s_disableCollider);

    /// <summary>Switches on the first collider of the object and of every descendant.</summary>
    public static void EnableCollidersInChildren(GameObject gameObject) => ForeachComponentInChildren(gameObject, s_enableCollider);

    /// <summary>Replaces the world position's x; returns <paramref name="x"/>.</summary>
    public static float SetPosX(Transform transform, float x)
    {
        var p = transform.position;
        transform.position = new Vector3(x, p.Y, p.Z);
        return x;
    }

    /// <summary>Replaces the world position's y; returns <paramref name="y"/>.</summary>
    public static float SetPosY(Transform transform, float y)
    {
        var p = transform.position;
        transform.position = new Vector3(p.X, y, p.Z);
        return y;
    }

    /// <summary>Replaces the world position's z; returns <paramref name="z"/>.</summary>
    public static float SetPosZ(Transform transform, float z)
    {
        var p = transform.position;
        transform.position = new Vector3(p.X, p.Y, z);
        return z;
    }

    /// <summary>Sets a uniform local scale; returns <paramref name="s"/>.</summary>
    public static float SetLocalScale(Transform transform, float s)
    {
        transform.localScale = new Vector3(s, s, s);
        return s;
    }

    /// <summary>Copies world position and rotation from <paramref name="from"/>, and its local scale when <paramref name="includeScale"/>.</summary>
    public static void CopyFrom(Transform transform, Transform from, bool includeScale = true)
    {
        transform.SetPositionAndRotation(from.position, from.rotation);
        if (includeScale) transform.localScale = from.localScale;
    }

    /// <summary>True while the system has live particles or its emission is on.</summary>
    public static bool IsReallyAlive(ParticleSystem particleSystem) =>
        particleSystem.particleCount > 0 || particleSystem.emission.enabled;

    /// <summary>The centre of the collider's world bounds and the larger of their half-extents in x and y.</summary>
    public static void GetSphereFromCollider(Collider collider, out Vector3 centre, out float radius)
    {
        Bounds b = collider.bounds;
        centre = b.center;
        radius = MathF.Max(b.extents.X, b.extents.Y);
    }

    /// <summary>Fills six planes (left, right, bottom, top, near, far) from a world-to-clip matrix without allocating.</summary>
    public static void CalculateFrustumPlanesNonAlloc(Plane[] planes, Matrix4x4 worldToProjectMatrix) =>
        CameraMath.FrustumPlanes(worldToProjectMatrix, planes);

    /// <summary>True when the platform reports any network route.</summary>
    public static bool IsInternetReachable() => Runtime.Current.Network.Reachability != NetworkReachability.NotReachable;
}
