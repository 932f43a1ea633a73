namespace Deepbite.Engine;

/// <summary>
/// Script attached to a state or sub-machine of a controller. Each animator gets its own copies (made from
/// the controller's prototypes when it binds), so fields hold per-animator state. Content names the type
/// through the content type registry (<c>[ContentType]</c> or <see cref="ContentTypeRegistry.Register"/>);
/// stored fields are set from the behaviour's JSON object. Callbacks run during the animator's update.
/// </summary>
public abstract class StateMachineBehaviour
{
    // The document the prototype was read from; copies are populated from it so nothing is shared.
    internal Newtonsoft.Json.Linq.JObject? SourceJson;

    /// <summary>A state this behaviour covers was entered (at the start of its transition).</summary>
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    /// <summary>Every animator update while a covered state plays (also while it fades in or out).</summary>
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    /// <summary>A covered state was left (at the end of the transition out of it).</summary>
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    /// <summary>The layer moved into the sub-machine carrying this behaviour.</summary>
    public virtual void OnStateMachineEnter(Animator animator, int stateMachinePathHash) { }

    /// <summary>The layer moved out of the sub-machine carrying this behaviour.</summary>
    public virtual void OnStateMachineExit(Animator animator, int stateMachinePathHash) { }

    internal StateMachineBehaviour CreateCopy()
    {
        if (SourceJson is null) return (StateMachineBehaviour)MemberwiseClone();
        var copy = (StateMachineBehaviour)Activator.CreateInstance(GetType(), nonPublic: true)!;
        AnimatorControllerReader.PopulateBehaviour(copy, SourceJson, null, "");
        return copy;
    }
}
