using Deepbite.Engine.UI;

namespace Brask.Lattice.Facet;

/// <summary>
/// A button that goes back one step on the state stack; optionally also on the device's back key
/// (Escape on a keyboard) while its own state is the one last queued or shown. At most one back step
/// per frame.
/// </summary>
[RequireComponent(typeof(Button))]
public sealed class BackStateButton : BaseButtonClick
{
    [Stored] bool m_allowPhoneInput;
    [Stored] State? m_state;
    int m_lastFrameClicked = -1;

    /// <summary>Whether the back key also works.</summary>
    public bool allowPhoneInput
    {
        get => m_allowPhoneInput;
        set => m_allowPhoneInput = value;
    }

    protected override void Awake()
    {
        if (GetComponentInParent<State>(true) is { } state) m_state = state;
    }

    /// <summary>Goes back.</summary>
    protected override void OnButtonClick() => PushState();

    /// <summary>Asks the state machine for one back step, unless this button did so this frame already.</summary>
    public void PushState()
    {
        int frame = Time.frameCount;
        if (m_lastFrameClicked == frame) return;
        StateMachineManager.instance.BackToPreviousStateOnStack();
        m_lastFrameClicked = frame;
    }

    protected override void Update()
    {
        if (m_allowPhoneInput && BackKey.WentDown() && GetIsCurrentState()) PushState();
    }

    /// <summary>True when this button's state is the one last queued, or shown when nothing is queued.</summary>
    public bool GetIsCurrentState()
    {
        if (!EngineObject.Exists(m_state)) return false;
        var last = StateMachineManager.instance.lastInQueue;
        return last is not null && last.GetID<int>() == m_state!.GetID<int>();
    }
}
