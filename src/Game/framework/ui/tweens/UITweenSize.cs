/*
 * Multiplies the size stored by InitialiseTween by a blended factor; UITweenBase calls ResetTween
 * before each recapture, so replays do not compound the growth.
 */
#pragma warning disable CS0649 // fields set from content files

namespace Brask.Lattice.Facet;

/// <summary>Sizes a UI rectangle as a multiple of its captured size.</summary>
public sealed class UITweenSize : UITweenBase
{
    [Stored] Vector2 m_startScale = new(1f, 1f);
    [Stored] Vector2 m_endScale = new(1.1f, 1.1f);
    [Stored] RectTransform? m_uiRect;
    [Stored] Vector2 m_initialSize = new(1f, 1f);

    RectTransform? Rect => m_uiRect is { IsDestroyed: false } r ? r : transform as RectTransform;

    /// <inheritdoc/>
    public override void UpdateTween(float tween)
    {
        if (Rect is not { } r) return;
        float u = Math.Clamp(tween, 0f, 1f);
        // Works per axis: a captured sizeDelta of 200 by 100 with the default end factor 1.1
        // becomes 220 by 110 at u = 1.
        r.sizeDelta = m_initialSize * (m_startScale + (m_endScale - m_startScale) * u);
    }

    /// <inheritdoc/>
    public override void InitialiseTween()
    {
        if (Rect is { } r) m_initialSize = r.sizeDelta;
    }

    /// <inheritdoc/>
    public override void ResetTween()
    {
        if (Rect is { } r) r.sizeDelta = m_initialSize;
    }
}
