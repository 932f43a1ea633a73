/// <summary>Tells listeners when the renderer on its object becomes visible to a camera and when it stops being visible to all.</summary>
public sealed class VisibilityEvents : MonoBehaviour, IBecameVisibleHandler, IBecameInvisibleHandler
{
    /// <summary>Raised when the renderer becomes visible.</summary>
    public VisibilityEvent? onBecameVisible = new();

    /// <summary>Raised when the renderer stops being visible.</summary>
    public VisibilityEvent? onBecameInvisible = new();

    /// <inheritdoc/>
    public void OnBecameVisible() => onBecameVisible?.Invoke(this);

    /// <inheritdoc/>
    public void OnBecameInvisible() => onBecameInvisible?.Invoke(this);
}
