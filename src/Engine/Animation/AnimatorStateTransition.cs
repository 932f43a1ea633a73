namespace Deepbite.Engine;

/// <summary>A transition from a state (or from any state) to a destination state or sub-machine.</summary>
public sealed class AnimatorStateTransition
{
    /// <summary>
    /// Destination: a state or sub-machine name, or a dotted path ("Swim.Swim"), looked up in the
    /// transition's own machine first, then from the layer's root (the layer name may lead the path).
    /// A sub-machine means its default state.
    /// </summary>
    public string destination = "";
    /// <summary>All must hold.</summary>
    public List<AnimatorCondition> conditions = new();
    /// <summary>When set, the transition can only fire as the source's normalised time passes <see cref="exitTime"/>.</summary>
    public bool hasExitTime;
    /// <summary>Normalised time of the source; below 1 on a looping source it recurs every loop.</summary>
    public float exitTime = 1f;
    /// <summary>Duration in seconds when set, else as a fraction of the source state's length.</summary>
    public bool hasFixedDuration = true;
    /// <summary>Cross-fade duration; 0 switches at once.</summary>
    public float duration;
    /// <summary>Normalised start time of the destination.</summary>
    public float offset;
    /// <summary>Any-state transitions only: may fire while the destination is already current.</summary>
    public bool canTransitionToSelf;
}
