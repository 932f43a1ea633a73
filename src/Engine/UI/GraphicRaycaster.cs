namespace Deepbite.Engine.UI;

/// <summary>
/// The pointer receiver of a canvas: while enabled, the canvas's graphics can be hit by the pointer;
/// disabling it takes the whole canvas (nested canvases included) out of pointer input.
/// </summary>
[RequireComponent(typeof(Canvas))]
public sealed class GraphicRaycaster : Behaviour
{
    /// <summary>Skips graphics seen from behind.</summary>
    public bool ignoreReversedGraphics = true;

    /// <summary>The canvas on this object.</summary>
    public Canvas? canvas => GetComponent<Canvas>();

    /// <summary>The camera hits are computed through (null for overlays).</summary>
    public Camera? eventCamera => canvas?.EventCamera;
}
