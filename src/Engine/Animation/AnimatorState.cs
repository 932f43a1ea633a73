namespace Deepbite.Engine;

/// <summary>A state of a state machine: a clip played at a speed, with outgoing transitions and behaviours.</summary>
public sealed class AnimatorState
{
    /// <summary>Name (no dots; unique among the states and sub-machines of its machine).</summary>
    public string name = "";
    /// <summary>Tag tested with <see cref="AnimatorStateInfo.IsTag"/>.</summary>
    public string tag = "";
    /// <summary>The clip; a state without one lasts 1 second.</summary>
    public AnimationClip? clip;
    /// <summary>Playback speed.</summary>
    public float speed = 1f;
    /// <summary>Optional float parameter multiplied into the speed.</summary>
    public string? speedParameter;
    /// <summary>Outgoing transitions in priority order.</summary>
    public List<AnimatorStateTransition> transitions = new();
    /// <summary>Behaviour prototypes; every animator gets its own copies.</summary>
    public List<StateMachineBehaviour> behaviours = new();
}
