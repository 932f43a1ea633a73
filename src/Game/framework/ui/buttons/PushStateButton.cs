using Deepbite.Engine.UI;

#pragma warning disable CS0649 // fields set from content files

namespace Brask.Lattice.Facet;

/// <summary>A button that pushes a screen state; it can preload the state's scenes when it is enabled.</summary>
[RequireComponent(typeof(Button))]
public sealed class PushStateButton : BaseButtonClick
{
    [Stored] StateConfiguration? m_stateConfig;
    [Stored] bool m_preloadState;

    /// <summary>The state pushed.</summary>
    public StateConfiguration? stateConfig
    {
        get => m_stateConfig;
        set => m_stateConfig = value;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!m_preloadState || m_stateConfig is null) return;
        _ = StateMachineManager.instance;
        m_stateConfig.PreloadConfiguration();
    }

    /// <summary>Pushes the configured state.</summary>
    protected override void OnButtonClick() => StateMachineManager.instance.PushState(m_stateConfig);
}
