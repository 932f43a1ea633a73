/// <summary>Switches a body to another spline when it leaves this trigger volume.</summary>
public sealed class TriggerExitPathChanger : MonoBehaviour, ITriggerExitHandler
{
    /// <summary>The spline bodies follow after leaving.</summary>
    public Spline? path;

    /// <summary>The trigger box; when unset, the one on the object.</summary>
    public BoxCollider? boxCollider;

    protected override void Awake() => boxCollider ??= GetComponent<BoxCollider>();

    /// <inheritdoc/>
    public void OnTriggerExit(Collider other)
    {
        if (path is null || path.IsDestroyed || other is null || other.IsDestroyed) return;
        var projector = other.GetComponentInParent<SplineProjector>();
        if (projector is not null) projector.spline = path;
    }
}
