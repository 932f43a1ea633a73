using Brask.Lattice.Weave;

namespace Brask.Lattice.Facet;

/// <summary>
/// Stand-in deep linker kept under "Mocks": its asset lists the states of a jump (comma-separated names
/// under its folder) and whether the jump shows transitions; the platform's link plays no part.
/// </summary>
public sealed class DeepLinkerMock : BaseMockData, IDeepLinker
{
    [Stored] string m_filepath = "";
    [Stored] string m_jumpPath = "";
    [Stored] bool m_showTransitions;
    readonly List<StateConfiguration> m_configs = new();
    readonly WvEventRegister m_onJumpComplete = new();
    readonly List<string> m_additionalConfigs = new();
    bool m_hasPushed;

    /// <inheritdoc/>
    public WvEventRegister onStateJumpComplete => m_onJumpComplete;

    /// <summary>The asset's value; writing has no effect.</summary>
    public bool showStateTransitions
    {
        get => m_showTransitions;
        set { }
    }

    /// <inheritdoc/>
    public bool hasLink => m_jumpPath.Length > 0;

    /// <inheritdoc/>
    public List<StateConfiguration> statesInJump => m_configs;

    /// <summary>The asset's folder; writing has no effect.</summary>
    public string stateConfigurationFilePath
    {
        get => m_filepath;
        set { }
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
        if (m_configs.Count != 0 || m_jumpPath.Length == 0) return null;
        var segments = m_jumpPath.Split(',');
        m_configs.Clear();
        m_additionalConfigs.Clear();
        if (!DeepLinkSegments.CheckAll(segments)) return null;
        foreach (var segment in segments)
        {
            var config = segment.Length > 0 ? Resources.Load<StateConfiguration>(m_filepath + segment) : null;
            if (config is not null) m_configs.Add(config);
            else m_additionalConfigs.Add(segment);
        }
        return null;
    }

    /// <inheritdoc/>
    public WvVoid? ExecuteStateJump()
    {
        StateMachineManager.instance.JumpToState(m_configs.ToArray(), m_showTransitions);
        m_hasPushed = true;
        return null;
    }

    /// <summary>Completes the jump once its last configuration is on top; the jump path stays.</summary>
    public override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (!m_hasPushed) return;
        if (m_configs.Count != 0 && !StateMachineManager.instance.IsStateOnTop(m_configs[^1], false)) return;
        m_onJumpComplete.Invoke();
        m_hasPushed = false;
    }

    internal void SetUp(string filepath, string jumpPath, bool showTransitions)
    {
        m_filepath = filepath;
        m_jumpPath = jumpPath;
        m_showTransitions = showTransitions;
    }
}
