#pragma warning disable CS0649 // fields set from content files

namespace Brask.Lattice.Facet;

/// <summary>Scales its own object in x and y from its captured scale; z is written as 0, the flat scale of UI.</summary>
public sealed class UITweenScale : UITweenBase
{
    [Stored] Vector2 m_startScale = new(1f, 1f);
    [Stored] Vector2 m_endScale = new(1.1f, 1.1f);
    [Stored] RectTransform? m_uiRect;
    [Stored] Vector2 m_initialScale = new(1f, 1f);

    /// <summary>The rectangle set in content; the scale is always applied to this object's own transform.</summary>
    public RectTransform? uiRect => m_uiRect;

    /// <inheritdoc/>
    public override void UpdateTween(float tween)
    {
        var s = m_startScale + (m_endScale - m_startScale) * tween;
        transform.localScale = new Vector3(m_initialScale.X * s.X, m_initialScale.Y * s.Y, 0f);
    }

    /// <inheritdoc/>
    public override void InitialiseTween()
    {
        var s = transform.localScale;
        m_initialScale = new Vector2(s.X, s.Y);
    }

    /// <inheritdoc/>
    public override void ResetTween() => transform.localScale = new Vector3(m_initialScale.X, m_initialScale.Y, 0f);

    internal void SetScales(Vector2 start, Vector2 end)
    {
        m_startScale = start;
        m_endScale = end;
    }
}
