/// <summary>
/// Forwards its object's physics collisions to whoever listens: <see cref="onCollisionEnter"/> when a collision
/// starts, <see cref="onCollisionExit"/> when it ends. Listeners subscribe and unsubscribe themselves.
/// </summary>
[DisallowMultipleComponent]
public sealed class CollisionEvents : MonoBehaviour, ICollisionEnterHandler, ICollisionExitHandler
{
    /// <summary>Raised with the collision when one starts.</summary>
    public event Action<Collision>? onCollisionEnter;

    /// <summary>Raised with the collision when one ends.</summary>
    public event Action<Collision>? onCollisionExit;

    public void OnCollisionEnter(Collision collision) => onCollisionEnter?.Invoke(collision);

    public void OnCollisionExit(Collision collision) => onCollisionExit?.Invoke(collision);
}
