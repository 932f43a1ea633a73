namespace Brask.Lattice.Weave;

/// <summary>
/// The one persistent object that drives the binding library's per-frame work through six static
/// lists: pre, normal and post every frame, and the same three every late frame. A list calls its
/// actions in subscription order as it stood when the call began. Errors are not caught: an action
/// that throws ends that frame's pass of its list and of the lists after it.
/// </summary>
public sealed class WeaveController : MonoBehaviour
{
    /// <summary>A subscriber: an action without arguments.</summary>
    public delegate void OnUpdate();

    /// <summary>Runs every frame before <see cref="onUpdate"/>.</summary>
    public static event OnUpdate? onPreUpdate;

    /// <summary>Runs every frame.</summary>
    public static event OnUpdate? onUpdate;

    /// <summary>Runs every frame after <see cref="onUpdate"/>.</summary>
    public static event OnUpdate? onPostUpdate;

    /// <summary>Runs every late frame before <see cref="onLateUpdate"/>.</summary>
    public static event OnUpdate? onPreLateUpdate;

    /// <summary>Runs every late frame.</summary>
    public static event OnUpdate? onLateUpdate;

    /// <summary>Runs every late frame after <see cref="onLateUpdate"/>.</summary>
    public static event OnUpdate? onPostLateUpdate;

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    protected override void Update()
    {
        onPreUpdate?.Invoke();
        onUpdate?.Invoke();
        onPostUpdate?.Invoke();
    }

    protected override void LateUpdate()
    {
        onPreLateUpdate?.Invoke();
        onLateUpdate?.Invoke();
        onPostLateUpdate?.Invoke();
    }

    /// <summary>Number of subscribers of <see cref="onUpdate"/> and <see cref="onLateUpdate"/> (tests).</summary>
    internal static (int update, int lateUpdate) SubscriberCounts() =>
        (onUpdate?.GetInvocationList().Length ?? 0, onLateUpdate?.GetInvocationList().Length ?? 0);

    /// <summary>Empties all six lists (tests).</summary>
    internal static void ResetForTests()
    {
        onPreUpdate = onUpdate = onPostUpdate = null;
        onPreLateUpdate = onLateUpdate = onPostLateUpdate = null;
    }
}
