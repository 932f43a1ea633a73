namespace Brask.Lattice.Facet;

/// <summary>Places a UI rectangle at a fraction of its canvas's size (the captured position is not added).</summary>
public sealed class UITweenNormalizedPos : UITweenPosition
{
    [Stored] RectTransform? m_canvasUiRect;

    /// <inheritdoc/>
    public override void UpdateTween(float tween)
    {
        if (uiRect is not { } r) return;
        var size = m_canvasUiRect is { IsDestroyed: false } c ? c.rect.size : Vector2.Zero;
        r.anchoredPosition = (startPosition + (endPosition - startPosition) * tween) * size;
    }

    internal void SetCanvas(RectTransform canvasRect) => m_canvasUiRect = canvasRect;
}
