/// <summary>What a body does when it grabs, lets go, is grabbed or is let go.</summary>
public interface IGrabController
{
    void OnGrab(GrabPoint grabPoint, Edible edible);
    void OnStoppedGrabbing(Killable? killable, bool isDead);
    void OnGrabbed(Eater eater);
    void OnGrabRelease();
    bool IsBeingGrabbed();
}

/// <summary>
/// Base of every body's grab reactions: it only tracks whether the body is held. Subclasses make the
/// grabbing body lunge, or play the held body's animations.
/// </summary>
public class GrabController : MonoBehaviour, IGrabController
{
    /// <summary>The body's rigid body, taken when created.</summary>
    protected Rigidbody? rigidbody;

    /// <summary>Whether the body is held now.</summary>
    protected bool isBeingGrabbed;

    public virtual bool IsBeingGrabbed() => isBeingGrabbed;

    /// <summary>This body takes hold of <paramref name="grabPoint"/>.</summary>
    public virtual void OnGrab(GrabPoint grabPoint, Edible edible) { }

    /// <summary>This body lets go.</summary>
    public virtual void OnStoppedGrabbing(Killable? killable, bool isDead) { }

    /// <summary>This body is grabbed by <paramref name="eater"/>.</summary>
    public virtual void OnGrabbed(Eater eater) => isBeingGrabbed = true;

    /// <summary>This body is let go.</summary>
    public virtual void OnGrabRelease() => isBeingGrabbed = false;

    protected override void Awake() => rigidbody = GetComponent<Rigidbody>();
}

/// <summary>A land dinosaur keeps the base grab reactions.</summary>
public sealed class GrabControllerLandDino : GrabController { }
