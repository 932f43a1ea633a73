namespace Brask.Lattice.Weave;

/// <summary>
/// The one persistent object that drives the binding library's per-frame work through six static
/// lists: pre, normal and post every frame, and the same three every late frame. A list calls its
/// actions in subscription order as it stood when the call began. Errors are not caught: an action
/// that throws ends that frame's pass of its list and of the lists after it. The class also keeps the
/// one compiled binder of the process.
/// </summary>
public sealed class WeaveController : MonoBehaviour
{
    static ICompiledBinder? m_compiledBinder;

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

    /// <summary>
    /// The compiled binder: on first use an object of the first class of the listed assemblies that
    /// implements <see cref="ICompiledBinder"/>, kept for the process. Without such a class the use
    /// fails, so binders cannot show values.
    /// </summary>
    public static ICompiledBinder compiledBinder
    {
        get
        {
            var known = m_compiledBinder;
            if (known is not null) return known;
            foreach (var type in AssemblyManager.GetTypesThatImplementAnInterface(typeof(ICompiledBinder)))
            {
                if (!type.IsClass || type.IsAbstract || !typeof(ICompiledBinder).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) is null) continue;
                return m_compiledBinder = (ICompiledBinder)Activator.CreateInstance(type)!;
            }
            throw new InvalidOperationException("No class implementing ICompiledBinder was found in the listed assemblies; bound values can't be shown.");
        }
    }

    /// <summary>Replaces the kept compiled binder; null makes the next use look it up again (tests).</summary>
    internal static void SetCompiledBinderForTests(ICompiledBinder? binder) => m_compiledBinder = binder;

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

    /// <summary>Empties all six lists and forgets the compiled binder (tests).</summary>
    internal static void ResetForTests()
    {
        m_compiledBinder = null;
        onPreUpdate = onUpdate = onPostUpdate = null;
        onPreLateUpdate = onLateUpdate = onPostLateUpdate = null;
    }
}
