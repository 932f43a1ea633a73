namespace Deepbite.Engine;

/// <summary>
/// The steps of one frame, in order. Both hosts run exactly this sequence:
/// <list type="number">
/// <item>BeginFrame: advance clocks and frame count, poll input, pump the main-thread dispatcher, advance asynchronous operations (scenes finishing a load are built here).</item>
/// <item>Start pass.</item>
/// <item>Fixed steps while accumulated scaled time allows (frame delta clamped to 1/3 s), each: start pass, FixedUpdate, physics step, collision and trigger callbacks, physics-step waits.</item>
/// <item>UI pointer events, then a start pass.</item>
/// <item>Update.</item>
/// <item>Routines: next-frame and time waits, waits on finished routines and operations.</item>
/// <item>Animators advance.</item>
/// <item>Start pass, then LateUpdate.</item>
/// <item>Camera brains, particles, renderer visibility, UI layout and mesh rebuilds.</item>
/// <item>Render (desktop) with the immediate-mode GUI pass.</item>
/// <item>Start pass, then end-of-frame waits.</item>
/// <item>Deferred destruction, then removal.</item>
/// </list>
/// </summary>
public enum FrameStep
{
    Idle = 0,
    BeginFrame = 1,
    StartPass = 2,
    FixedSteps = 3,
    Pointer = 4,
    Update = 5,
    Routines = 6,
    Animation = 7,
    LateUpdate = 8,
    PostLate = 9,
    Render = 10,
    EndOfFrame = 11,
    Destruction = 12,
}

/// <summary>Places where engine areas plug into the frame.</summary>
public enum FrameHook
{
    /// <summary>Step 1, before the dispatcher: input polling.</summary>
    Input,
    /// <summary>Step 1, after asynchronous operations.</summary>
    AfterOperations,
    /// <summary>Inside each fixed step after FixedUpdate: physics step and its callbacks.</summary>
    PhysicsStep,
    /// <summary>Step 4: UI pointer events.</summary>
    Pointer,
    /// <summary>Step 7: animators.</summary>
    Animation,
    /// <summary>Step 9: camera brains (first), particles, visibility, UI layout.</summary>
    PostLate,
    /// <summary>Step 10: drawing.</summary>
    Render,
    /// <summary>After step 12: per-frame clean-up of devices.</summary>
    FrameEnd,
}
