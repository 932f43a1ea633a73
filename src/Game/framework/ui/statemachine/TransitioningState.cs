namespace Brask.Lattice.Facet;

/// <summary>The phase of the push the screen state machine is running.</summary>
public enum TransitioningState
{
    /// <summary>Switching the previous state's input off.</summary>
    DisablingInput = 0,
    /// <summary>Waiting for the previous state's exit animation.</summary>
    TransitioningOut = 1,
    /// <summary>Waiting for the new state's scenes and for the state to report it is ready.</summary>
    WaitingForDisplayReady = 2,
    /// <summary>Waiting for the new state's entry animation.</summary>
    TransitioningIn = 3,
    /// <summary>Giving input to the new state.</summary>
    EnablingInput = 4,
    /// <summary>Idle: waiting for the next push request.</summary>
    WaitingForTransition = 5,
}
