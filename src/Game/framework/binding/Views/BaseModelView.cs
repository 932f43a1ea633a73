namespace Brask.Lattice.Weave;

/// <summary>
/// The root of a bound piece of interface. It names the data-manager interfaces the piece depends on,
/// subscribes to their change notices, queues every change it hears while its object is active, and
/// once every late frame configures exactly those of its binders that read a changed member. A binder
/// that fails is reported (once per binder and changed member) and the pass goes on with the others.
/// </summary>
public class BaseModelView : MonoBehaviour
{
    /// <summary>The message of a failure while configuring binders; the failure is its cause.</summary>
    public const string ConfigureErrorMessage = "Error configuring a binding";

    /// <summary>Full names of the data-manager interfaces the view depends on.</summary>
    [Stored, TypeKey(true), WvEditorDisplay(EditorType.DependancyInterface)]
    protected List<string> m_dependancyNames = new();

    /// <summary>The binders the view drives.</summary>
    [Stored, WvEditorDisplay(EditorType.Binders)]
    protected List<BaseBinder?> m_binders = new();

    /// <summary>When set, the view never configures itself.</summary>
    public bool forcePreventConfigure;

    Dictionary<Type, IBaseDataManager?> m_dependancyObjects = new();
    readonly SuperList<SuperString> m_toUpdate = new(512, 256);
    int m_updateCount;
    HashSet<BaseBinder>? m_bindersConfigured;
    HashSet<(int binder, int key)>? m_reportedFailures;
    bool m_hasConfigured;
    bool m_hasCalledStart;
    bool m_subscribedToLateUpdate;
    WeaveController.OnUpdate? m_lateUpdateHook;
    BaseDataManager.DataChanged? m_dataUpdatedHook;

    /// <summary>The binders the view drives (missing entries are skipped).</summary>
    public List<BaseBinder?> binders => m_binders;

    /// <summary>Full names of the interfaces the view depends on.</summary>
    public List<string> dependancyNames => m_dependancyNames;

    /// <summary>The data managers found when the view configured itself, by interface.</summary>
    public IReadOnlyDictionary<Type, IBaseDataManager?> dependancyObjects => m_dependancyObjects;

    /// <summary>Number of change keys queued for the next late-frame pass.</summary>
    public int queuedCount => m_updateCount;

    /// <summary>Number of key objects the queue holds for reuse.</summary>
    internal int queueKeyObjects => m_toUpdate.Count;

    /// <summary>Room of the queue.</summary>
    internal int queueCapacity => m_toUpdate.Capacity;

    /// <summary>
    /// First configuration: subscribes to the late frame, configures every binder, then resets and
    /// configures again with the dependencies subscribed. Binders are thus configured twice at start.
    /// </summary>
    protected override void Start()
    {
        if (forcePreventConfigure) return;
        m_hasCalledStart = true;
        OnEnableModelView();
        m_bindersConfigured ??= new HashSet<BaseBinder>();
        ResetModelView(true);
        m_hasConfigured = true;
    }

    /// <summary>Every enabling after the start subscribes again and configures every binder, showing what changed meanwhile.</summary>
    protected override void OnEnable()
    {
        if (!forcePreventConfigure && m_hasCalledStart) OnEnableModelView();
    }

    /// <summary>Leaves the late-frame pass and drops the queued keys (the next enabling configures every binder).</summary>
    protected override void OnDisable()
    {
        UnsubscribeLateUpdate();
        ClearQueue();
    }

    /// <summary>Unsubscribes from every dependency and resets every binder; a destroyed view never configures.</summary>
    protected override void OnDestroy()
    {
        UnsubscribeLateUpdate();
        Teardown();
    }

    /// <summary>Subscribes the late-frame pass (once), then configures every binder.</summary>
    public void OnEnableModelView()
    {
        m_lateUpdateHook ??= OnLateUpdate;
        if (!m_subscribedToLateUpdate)
        {
            WeaveController.onLateUpdate += m_lateUpdateHook;
            m_subscribedToLateUpdate = true;
        }
        ConfigureBinders();
    }

    /// <summary>Resets the view and configures it with its binders again.</summary>
    public void InitModelView()
    {
        m_bindersConfigured ??= new HashSet<BaseBinder>();
        ResetModelView(true);
        m_hasConfigured = true;
    }

    /// <summary>
    /// Unsubscribes from the dependencies, forgets them and resets every binder; then, when asked or
    /// when the view never configured itself, subscribes again and configures every binder.
    /// </summary>
    public void ResetModelView(bool reconfigure)
    {
        Teardown();
        if (!reconfigure && m_hasConfigured) return;
        ConfigureView();
        ConfigureBinders();
    }

    /// <summary>Configures every present binder; a binder that fails is reported and the others still run.</summary>
    public void ConfigureBinders()
    {
        for (int i = 0; i < m_binders.Count; i++)
        {
            var binder = m_binders[i];
            if (!EngineObject.Exists(binder)) continue;
            try
            {
                ConfigureBinder(binder!, false);
            }
            catch (Exception e)
            {
                Debug.LogException(new InvalidOperationException(ConfigureErrorMessage, e), binder);
            }
        }
    }

    /// <summary>Calls the binder's <see cref="BaseBinder.Configure"/> for every bound member, in order.</summary>
    public void ConfigureBinder(BaseBinder binder, bool forceConfigureModelView)
    {
        int count = binder.boundMembers.Count;
        for (int i = 0; i < count; i++) binder.Configure(i);
    }

    /// <summary>
    /// Configures every binder's slots. A slot whose bound member has no attached data manager (the
    /// usual case) configures the whole view instead, once per binder.
    /// </summary>
    public void RefreshAllBinders()
    {
        for (int b = 0; b < m_binders.Count; b++)
        {
            var binder = m_binders[b];
            if (!EngineObject.Exists(binder)) continue;
            int slots = Math.Min(binder!.GetSupportedCount(), binder.boundMembers.Count);
            for (int i = 0; i < slots; i++)
            {
                if (binder.boundMembers[i].dataManager is null)
                {
                    ConfigureBinders();
                    break;
                }
                binder.Configure(i);
            }
        }
    }

    /// <summary>
    /// A dependency's change notice: queued as the binding key of (interface full name, member name)
    /// while the view is active and enabled; ignored otherwise, since enabling the view again configures
    /// every binder (and a view without late-frame pass would queue for ever). Key objects are reused.
    /// </summary>
    public void DataUpdated(Type dataType, string variableName)
    {
        if (!isActiveAndEnabled) return;
        string typeName = AssemblyManager.GetTypeName(dataType);
        if (m_updateCount < m_toUpdate.Count) m_toUpdate[m_updateCount].SetStringValue(typeName, variableName);
        else m_toUpdate.Add(new SuperString(typeName, variableName));
        m_updateCount++;
    }

    /// <summary>
    /// The late-frame pass: each present binder that reads a queued key is configured once per matching
    /// key; then the queue is emptied. A failing binder is reported once per binder and key and skipped
    /// for the rest of the pass.
    /// </summary>
    public virtual void OnLateUpdate()
    {
        if (m_updateCount == 0) return;
        m_bindersConfigured ??= new HashSet<BaseBinder>();
        try
        {
            for (int b = 0; b < m_binders.Count; b++)
            {
                var binder = m_binders[b];
                if (!EngineObject.Exists(binder) || m_bindersConfigured.Contains(binder!)) continue;
                ConfigureForQueuedKeys(binder!);
            }
        }
        finally
        {
            ClearQueue();
            m_bindersConfigured.Clear();
        }
    }

    // Keys beyond the count are empty already, so only the queued ones are reset.
    void ClearQueue()
    {
        for (int i = 0; i < m_updateCount; i++) m_toUpdate[i].SetStringValue("", "");
        m_updateCount = 0;
    }

    void ConfigureForQueuedKeys(BaseBinder binder)
    {
        for (int q = 0; q < m_updateCount; q++)
        {
            var key = m_toUpdate[q];
            if (!key.hasValue || !binder.BinderSupportsType(key)) continue;
            m_bindersConfigured!.Add(binder);
            try
            {
                ConfigureBinder(binder, false);
                m_reportedFailures?.Remove((binder.InstanceId, key.GetHashCode()));
            }
            catch (Exception e)
            {
                m_reportedFailures ??= new HashSet<(int, int)>();
                if (m_reportedFailures.Add((binder.InstanceId, key.GetHashCode())))
                    Debug.LogException(new InvalidOperationException(ConfigureErrorMessage, e), binder);
                return;
            }
        }
    }

    /// <summary>
    /// Attaches the view's data managers to a bound-member tree, for readers by member name: each
    /// member node gets the dependency of its interface (a warning when the view has none).
    /// A member node without a resolvable interface name fails.
    /// </summary>
    public void ConfigureBoundMemberRecursively(BoundMember boundMember)
    {
        if (!boundMember.isBinderParameter) return;
        var type = AssemblyManager.GetType(boundMember.interfaceName)
                   ?? throw new InvalidOperationException($"The bound member '{boundMember.variableName}' names no known interface ('{boundMember.interfaceName}').");
        m_dependancyObjects.TryGetValue(type, out var manager);
        if (manager is null) Debug.LogWarning("BaseModelView ConfigureBoundMemberRecursively dataManager == null");
        boundMember.dataManager = manager;
        foreach (var p in boundMember.parameters) ConfigureBoundMemberRecursively(p);
    }

    // Finds the dependencies; subscribes to them only when every name resolved.
    void ConfigureView()
    {
        var helper = DependencyInjector.instance.GetDependency<IBaseManagerInjectorHelper>()
                     ?? throw new InvalidOperationException("The injector has no helper for model views.");
        bool all = helper.GetDependencies(m_dependancyNames, out var found);
        m_dependancyObjects = found;
        if (!all) return;
        m_dataUpdatedHook ??= DataUpdated;
        foreach (var kv in m_dependancyObjects)
        {
            if (kv.Value is not null) kv.Value.DataUpdated += m_dataUpdatedHook;
            else Debug.Log(string.Format("<color=red> ERROR </color> <color=cyan> null dependancy for {0} </color>", GetType().FullName));
        }
    }

    // Unsubscribes from every dependency, forgets them and resets every present binder.
    void Teardown()
    {
        if (m_dataUpdatedHook is not null)
            foreach (var kv in m_dependancyObjects)
                if (kv.Value is not null && !(kv.Value is EngineObject eo && eo.IsDestroyed))
                    kv.Value.DataUpdated -= m_dataUpdatedHook;
        m_dependancyObjects.Clear();
        for (int i = 0; i < m_binders.Count; i++)
        {
            var binder = m_binders[i];
            if (EngineObject.Exists(binder)) binder!.Reset();
        }
    }

    void UnsubscribeLateUpdate()
    {
        if (!m_subscribedToLateUpdate || m_lateUpdateHook is null) return;
        WeaveController.onLateUpdate -= m_lateUpdateHook;
        m_subscribedToLateUpdate = false;
    }
}
