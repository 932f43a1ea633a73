/// <summary>
/// Grab reactions of fish bodies and of the player's shark. Grabbing makes the body kinematic with its
/// colliders off and starts the lunge onto the grab point (<see cref="IsInGrabTransition"/>); letting go
/// restores physics and colliders and puts the body back on its path at its height. Being grabbed plays
/// the held animation for the kind of point taken.
/// </summary>
public sealed class GrabControllerFish : GrabController
{
    const float Blend = 0.1f;

    bool isGrabbing;
    Collider? collider;
    Collider? internalCollider;
    Killable? killable;
    MachineFish? machineFish;
    AnimControlFish? animControlFish;

    /// <summary>True from taking hold until the lunge reaches the grab point.</summary>
    public bool IsInGrabTransition { get; set; }

    /// <summary>Whether this body holds another.</summary>
    public bool IsGrabbing => isGrabbing;

    protected override void Awake()
    {
        base.Awake();
        machineFish = GetComponent<MachineFish>();
        collider = machineFish?.MainCollider;
        internalCollider = machineFish?.InternalCollider;
        killable = GetComponent<Killable>();
        animControlFish = GetComponent<AnimControlFish>();
    }

    public override void OnGrab(GrabPoint grabPoint, Edible edible)
    {
        if (rigidbody is { } rb)
        {
            rb.velocity = Vector3.Zero;
            rb.angularVelocity = Vector3.Zero;
            rb.isKinematic = true;
        }
        isGrabbing = true;
        if (collider is not null) collider.enabled = false;
        if (internalCollider is not null) internalCollider.enabled = false;
        animControlFish?.PlaySwim(Blend);
        IsInGrabTransition = true;
    }

    public override void OnStoppedGrabbing(Killable? killable, bool isDead)
    {
        isGrabbing = false;
        if (collider is not null) collider.enabled = true;
        if (internalCollider is not null) internalCollider.enabled = true;
        if (rigidbody is { } rb)
        {
            rb.isKinematic = false;
            if (machineFish?.DirectionProvider is { } provider)
            {
                Vector3 p = rb.position;
                Vector3 c = provider.GetClosestPointOnPath(p);
                rb.MovePosition(new Vector3(c.X, p.Y, c.Z));
            }
        }
        animControlFish?.PlaySwim(0f);
    }

    public override void OnGrabbed(Eater eater)
    {
        if (animControlFish is null) return;
        isBeingGrabbed = true;
        var point = eater.EnemyGrabPoint;
        if (point is null || point.GrabPointType == GrabPointType.Body) animControlFish.PlayGrab(Blend);
        else if (point.GrabPointType == GrabPointType.Head) animControlFish.PlayGrabbedHead(Blend);
    }

    public override void OnGrabRelease()
    {
        isBeingGrabbed = false;
        if (animControlFish is not null && !(killable?.IsDead ?? false)) animControlFish.PlaySwim(Blend);
    }
}
