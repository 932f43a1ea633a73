using AISM;

/// <summary>While its state is active, asks for "onWorldCollided" when the body touches something on its mask (the default layer).</summary>
public class AIWorldCollided : AIStateBehaviour
{
    public const string onWorldCollided = "onWorldCollided";

    [NonStored] protected int m_collisionMask;
    [NonStored] protected bool shouldTransition = true;
    [NonStored] CollisionEvents? m_events;
    [NonStored] Action<Collision>? m_onCollision;

    /// <summary>The layers that count as the world.</summary>
    public void SetCollisionMask(int mask) => m_collisionMask = mask;

    /// <summary>Whether collisions ask for the transition.</summary>
    public void SetShouldTransition(bool transition) => shouldTransition = transition;

    protected override void OnInitialise(StateMachineController controller)
    {
        base.OnInitialise(controller);
        m_collisionMask = GameInfo.LayerBitDefault;
    }

    protected override void OnEnter(State? oldState, object?[]? param)
    {
        m_events = Machine?.GetComponent<CollisionEvents>();
        if (m_events is null) return;
        m_onCollision ??= CollisionEnter;
        m_events.onCollisionEnter += m_onCollision;
    }

    protected override void OnExit(State? newState)
    {
        if (m_events is not null && m_onCollision is not null) m_events.onCollisionEnter -= m_onCollision;
        m_events = null;
    }

    /// <summary>A collision started: the transition when it is on the mask and collisions count.</summary>
    public virtual void CollisionEnter(Collision? collision)
    {
        if (collision is null || !shouldTransition) return;
        if ((m_collisionMask & (1 << collision.gameObject.layer)) != 0) Transition(onWorldCollided, 0, NoParams);
    }
}
