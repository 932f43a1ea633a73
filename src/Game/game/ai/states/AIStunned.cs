using AISM;

/// <summary>
/// Holds a stunned creature for the stun time at the given movement speed, then asks for "onStunEnd". A stun
/// whose time is not positive ends on its first update, so a bad duration never freezes a creature for good.
/// </summary>
public class AIStunned : AIStateBehaviour
{
    public const float defaultStunDuration = 1.0f;
    public const float defaultStunMovementSpeed = 0.0f;
    public const string onStunEnd = "onStunEnd";

    [NonStored] protected float stunDuration;
    [NonStored] bool m_ended;
    [NonStored] bool m_warnedBadDuration;

    /// <summary>Seconds of stun left.</summary>
    public float StunDuration => stunDuration;

    protected override void OnEnter(State? oldState, object?[]? param)
    {
        stunDuration = param is { Length: > 0 } ? ToFloat(param[0], defaultStunDuration) : defaultStunDuration;
        m_ended = false;
        if (Machine is { } body)
            body.MovementSpeed = param is { Length: > 1 } ? ToFloat(param[1], defaultStunMovementSpeed) : defaultStunMovementSpeed;
        if (stunDuration <= 0f && !m_warnedBadDuration)
        {
            m_warnedBadDuration = true;
            Debug.LogWarning($"{Machine?.name}: stun duration {stunDuration} is not positive; the stun ends at once.", Machine);
        }
    }

    protected override void OnUpdate()
    {
        if (stunDuration > 0f)
        {
            stunDuration -= Time.deltaTime;
            if (stunDuration <= 0f) Transition(onStunEnd, 0, NoParams);
            return;
        }
        // A stun entered without a positive time: end it now instead of never.
        if (!m_ended)
        {
            m_ended = true;
            Transition(onStunEnd, 0, NoParams);
        }
    }

    static float ToFloat(object? value, float fallback) => value switch
    {
        float f => f,
        double d => (float)d,
        int i => i,
        _ => fallback,
    };
}
