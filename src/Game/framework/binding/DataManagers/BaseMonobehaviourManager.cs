namespace Brask.Lattice.Weave;

/// <summary>
/// A publisher that is a scene component. At creation it hooks its ticks into the binding controller
/// and files the members of all its interfaces in an inner manager; members marked to be
/// re-announced are announced from the controller's hooks and from the component's own per-frame
/// callbacks. It does not register itself with the injector.
/// </summary>
public abstract class BaseMonobehaviourManager : MonoBehaviour, IBaseDataManager
{
    readonly Dictionary<string, Type> m_updatePerFrameMember = new(StringComparer.Ordinal);
    readonly Dictionary<string, Type> m_lateUpdatePerFrameMember = new(StringComparer.Ordinal);
    BaseDataManager? m_baseDataManager;
    BaseDataManager.DataChanged? m_onChanged;
    WeaveController.OnUpdate? m_updateHook;
    WeaveController.OnUpdate? m_lateUpdateHook;

    /// <summary>Raised after a bindable value changed.</summary>
    public virtual event BaseDataManager.DataChanged DataUpdated
    {
        add => m_onChanged += value;
        remove => m_onChanged -= value;
    }

    /// <summary>The value of member <paramref name="key"/>, read through the inner manager; the default before creation.</summary>
    public virtual T? GetObject<T>(string key, object?[]? parameters = null) =>
        m_baseDataManager is null ? default : m_baseDataManager.GetObject<T>(key, parameters);

    /// <summary>True once the inner manager exists and is ready.</summary>
    public virtual bool initialised => m_baseDataManager is { initialised: true };

    /// <summary>Raises <see cref="DataUpdated"/> when anyone is subscribed.</summary>
    protected void CallOnChanged(Type type, string key) => m_onChanged?.Invoke(type, key);

    /// <summary>Creation step: hooks the ticks into the controller and files the members once. Overrides call it first.</summary>
    protected override void Awake()
    {
        m_updateHook ??= OnUpdate;
        m_lateUpdateHook ??= OnLateUpdate;
        WeaveController.onUpdate += m_updateHook;
        WeaveController.onLateUpdate += m_lateUpdateHook;
        PublisherMembers.Build(this, ref m_baseDataManager, m_updatePerFrameMember, m_lateUpdatePerFrameMember);
    }

    /// <summary>Destruction step: unhooks the ticks. Overrides call it.</summary>
    protected override void OnDestroy()
    {
        if (m_updateHook is not null) WeaveController.onUpdate -= m_updateHook;
        if (m_lateUpdateHook is not null) WeaveController.onLateUpdate -= m_lateUpdateHook;
    }

    /// <summary>Announces the members re-announced every frame.</summary>
    public virtual void OnUpdate() => PublisherMembers.Announce(m_updatePerFrameMember, m_onChanged);

    /// <summary>Announces the members re-announced every late frame.</summary>
    public virtual void OnLateUpdate() => PublisherMembers.Announce(m_lateUpdatePerFrameMember, m_onChanged);

    protected override void Update() => OnUpdate();

    protected override void LateUpdate() => OnLateUpdate();
}
