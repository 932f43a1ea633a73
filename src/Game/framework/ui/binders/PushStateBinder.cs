using Brask.Lattice.Weave;

namespace Brask.Lattice.Facet;

/// <summary>Pushes a screen state each time the bound event fires; optionally preloads that state's scenes when enabled.</summary>
public sealed class PushStateBinder : WvEventBaseBinder
{
    /// <summary>The state to push.</summary>
    public StateConfiguration? m_stateConfig;

    /// <summary>Whether to preload the state's scenes on every enable.</summary>
    public bool m_preloadState;

    protected override void OnEnable()
    {
        if (m_preloadState) StateMachineManager.instance.PreloadState(m_stateConfig);
    }

    /// <summary>Pushes the state (the state machine decides what a repeated push does).</summary>
    public override void WvEventCallback() => StateMachineManager.instance.PushState(m_stateConfig);

    public override string GetToolTip() => "Push a state on an event\nOption to preload";
}
