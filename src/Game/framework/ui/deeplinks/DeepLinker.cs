using Brask.Lattice.Weave;
using Korvan.Halcyon.DeepLink;

namespace Brask.Lattice.Facet;

/// <summary>
/// The deep-link jumper: reads a link "deeplink://A/B/…", loads the configuration named by each segment
/// from its content folder, jumps the state machine along them and raises
/// <see cref="onStateJumpComplete"/> when the last one is on top. "ShowTransitions" as a segment shows
/// every step's transitions; other segments are kept for the screens to read. A plain object: its owner
/// calls <see cref="Destroy"/> to unhook its late-frame handler.
/// </summary>
public sealed class DeepLinker : BaseDataManager, IDeepLinker
{
    const string m_rootPath = "deeplink://";
    const string m_showTransitions = "ShowTransitions";

    readonly WvEventRegister m_onJumpComplete = new();
    readonly List<StateConfiguration> m_configs = new();
    readonly List<string> m_additionalConfigs = new();
    readonly WeaveController.OnUpdate m_lateHook;
    bool m_showStateTransitions;
    string m_stateConfigurationFilePath = "";
    string m_jumpPath = "";
    bool m_hasPushed;
    bool m_hooked;

    /// <summary>Builds the jumper and hooks its late-frame handler into the binding controller.</summary>
    public DeepLinker(bool fillParameters) : base(fillParameters)
    {
        m_lateHook = OnLateUpdate;
        WeaveController.onLateUpdate += m_lateHook;
        m_hooked = true;
    }

    /// <inheritdoc/>
    public WvEventRegister onStateJumpComplete => m_onJumpComplete;

    /// <inheritdoc/>
    public bool showStateTransitions
    {
        get => m_showStateTransitions;
        set => m_showStateTransitions = value;
    }

    /// <inheritdoc/>
    public bool hasLink => m_jumpPath.Length > 0;

    /// <inheritdoc/>
    public List<StateConfiguration> statesInJump => m_configs;

    /// <inheritdoc/>
    public string stateConfigurationFilePath
    {
        get => m_stateConfigurationFilePath;
        set => m_stateConfigurationFilePath = value ?? "";
    }

    /// <inheritdoc/>
    public List<string> additionalConfigurationData => m_additionalConfigs;

    /// <inheritdoc/>
    public WvVoid? SetOfflineLinkPath(string link)
    {
        m_jumpPath = link ?? "";
        return null;
    }

    /// <inheritdoc/>
    public WvVoid? InitaliseLinkData()
    {
        if (m_jumpPath.Length == 0) m_jumpPath = DeepLinkManager.Implementation.GetDeepLink() ?? "";
        if (m_jumpPath.Length == 0) return null;
        m_jumpPath = m_jumpPath.Replace(m_rootPath, "", StringComparison.Ordinal);
        if (m_configs.Count == 0 && m_jumpPath.Length > 0) SetConfigurationsByString(m_jumpPath.Split('/'));
        return null;
    }

    /// <inheritdoc/>
    public WvVoid? ExecuteStateJump()
    {
        StateMachineManager.instance.JumpToState(m_configs.ToArray(), m_showStateTransitions);
        m_hasPushed = true;
        return null;
    }

    /// <summary>Completes the jump once its last configuration is on top (at once for an empty jump).</summary>
    public override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (!m_hasPushed) return;
        if (m_configs.Count == 0 || StateMachineManager.instance.IsStateOnTop(m_configs[^1], false)) JumpComplete();
    }

    /// <summary>Unhooks the late-frame handler (and the data manager's own hooks).</summary>
    public override void Destroy()
    {
        base.Destroy();
        if (!m_hooked) return;
        WeaveController.onLateUpdate -= m_lateHook;
        m_hooked = false;
    }

    void JumpComplete()
    {
        m_onJumpComplete.Invoke();
        m_hasPushed = false;
        m_jumpPath = "";
    }

    void SetConfigurationsByString(string[] segments)
    {
        m_showStateTransitions = false;
        m_configs.Clear();
        m_additionalConfigs.Clear();
        if (!DeepLinkSegments.CheckAll(segments)) return;
        foreach (var segment in segments)
        {
            var config = segment.Length > 0 ? Resources.Load<StateConfiguration>(m_stateConfigurationFilePath + segment) : null;
            if (config is not null) m_configs.Add(config);
            else if (segment == m_showTransitions) m_showStateTransitions = true;
            else m_additionalConfigs.Add(segment);
        }
    }
}
