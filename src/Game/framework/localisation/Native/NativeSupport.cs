using Brask.Lattice.Weave;

namespace Brask.Lattice.NativeSupport;

/// <summary>
/// The native-support object (named "NativeSupport"): registers itself as <see cref="INativeSupport"/>
/// when created and picks the native calls of the platform. The desktop and headless hosts answer
/// through <see cref="StageNativeMethods"/> on the same object; <see cref="nativeMethodsMock"/>, when
/// set, replaces them (tests, platform stand-ins).
/// </summary>
public sealed class NativeSupport : BaseMonobehaviourManager, INativeSupport
{
    /// <summary>The object's required name: native callbacks address it by name.</summary>
    public const string ObjectName = "NativeSupport";

    /// <summary>Native calls to use instead of the platform's.</summary>
    public NativeMethodsMock? nativeMethodsMock;

    [NonStored] INativeMethods? m_nativeMethods;

    /// <inheritdoc/>
    public INativeMethods? NativeMethods => m_nativeMethods;

    protected override void Awake()
    {
        DependencyInjector.instance.RegisterInterfaces(this);
        base.Awake();
        if (nativeMethodsMock is not null) m_nativeMethods = nativeMethodsMock;
        else m_nativeMethods = GetComponent<StageNativeMethods>() ?? gameObject.AddComponent<StageNativeMethods>();
    }

    protected override void OnDestroy()
    {
        DependencyInjector.instance.DeRegisterInterfaces(this);
        base.OnDestroy();
    }
}
