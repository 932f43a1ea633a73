using AISM;

/// <summary>
/// The death state's behaviour. The body's death is handled by health and eating; this state only marks the
/// creature's machine as dead (its death sound belongs here once creatures carry a sound component).
/// </summary>
public class AIDie : AIStateBehaviour
{
    protected override void OnEnter(State? oldState, object?[]? param) { }
}
