using Brask.Lattice.Weave;

namespace Brask.Lattice.NativeSupport;

/// <summary>
/// The native-support object (named "NativeSupport"): registers itself as <see cref="INativeSupport"/> when created
/// and picks the native calls of the platform. The desktop and headless hosts have their own implementation
/// (<see cref="DesktopNativeMethods"/>, added to this object); a platform without one answers from
/// <see cref="nativeMethodsMock"/>. The implementation itself is not registered: callers go through
/// <see cref="INativeSupport.NativeMethods"/>.
/// </summary>
public sealed class NativeSupport : BaseMonobehaviourManager, INativeSupport
{
    /// <summary>The object's required name: native callbacks address it by name.</summary>
    public const string ObjectName = "NativeSupport";

    /// <summary>The answers of a platform without an implementation.</summary>
    public NativeMethodsMock? nativeMethodsMock;

    [NonStored] INativeMethods? m_nativeMethods;

    /// <inheritdoc/>
    public INativeMethods? NativeMethods => m_nativeMethods;

    /// <summary>True when the running platform has its own native calls (the desktop and headless hosts do).</summary>
    public static bool PlatformHasImplementation => Application.platform == "other";

    protected override void Awake()
    {
        DependencyInjector.instance.RegisterInterfaces(this);
        base.Awake();
        if (PlatformHasImplementation)
        {
            m_nativeMethods = GetComponent<StageNativeMethods>() ?? gameObject.AddComponent<DesktopNativeMethods>();
        }
        else if (nativeMethodsMock is not null)
        {
            Debug.Log("Native Support :: No native methods implementation found for the current platform, using mock");
            m_nativeMethods = nativeMethodsMock;
        }
        else
        {
            Debug.LogError("Native Support :: Unable to find any NativeMethodsMock within the project");
        }
    }

    protected override void OnDestroy()
    {
        DependencyInjector.instance.DeRegisterInterfaces(this);
        base.OnDestroy();
    }
}
