#pragma warning disable CS0649 // fields set from content files

namespace Brask.Lattice.Facet;

/// <summary>Moves a UI rectangle's anchored position by an offset from its captured position.</summary>
public class UITweenPosition : UITweenBase
{
    [Stored] Vector2 m_startPosition;
    [Stored] Vector2 m_endPosition;
    [Stored] RectTransform? m_uiRect;
    [Stored] Vector2 m_initialPosition;

    /// <summary>Offset (or, normalised, fraction of the canvas) at the start.</summary>
    protected Vector2 startPosition => m_startPosition;

    /// <summary>Offset (or, normalised, fraction of the canvas) at the end.</summary>
    protected Vector2 endPosition => m_endPosition;

    /// <summary>The rectangle moved: the one set, else this object's own.</summary>
    protected RectTransform? uiRect => m_uiRect is { IsDestroyed: false } r ? r : transform as RectTransform;

    /// <inheritdoc/>
    public override void UpdateTween(float tween)
    {
        if (uiRect is { } r) r.anchoredPosition = m_initialPosition + m_startPosition + (m_endPosition - m_startPosition) * tween;
    }

    /// <inheritdoc/>
    public override void InitialiseTween()
    {
        if (uiRect is { } r) m_initialPosition = r.anchoredPosition;
    }

    /// <inheritdoc/>
    public override void ResetTween()
    {
        if (uiRect is { } r) r.anchoredPosition = m_initialPosition;
    }

    internal void SetPositions(Vector2 start, Vector2 end)
    {
        m_startPosition = start;
        m_endPosition = end;
    }
}
