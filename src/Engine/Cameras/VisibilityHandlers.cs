namespace Deepbite.Engine;

/// <summary>Receives the frame a renderer on the same object starts being seen by any enabled camera.</summary>
public interface IBecameVisibleHandler
{
    /// <summary>Called after the visibility pass of the frame the renderer became visible.</summary>
    void OnBecameVisible();
}

/// <summary>
/// Receives the frame a renderer on the same object stops being seen by every camera (also when the
/// renderer was disabled or destroyed while seen).
/// </summary>
public interface IBecameInvisibleHandler
{
    /// <summary>Called after the visibility pass of the frame the renderer stopped being visible.</summary>
    void OnBecameInvisible();
}
