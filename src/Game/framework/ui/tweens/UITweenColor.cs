/*
 * Computes one colour per step and writes it, alpha included, to the graphic and the label, so
 * both show the same blend. UITweenBase has InitialiseTween store their colours before playing and
 * ResetTween restore them before the next capture; unset or destroyed targets are skipped.
 */
using Deepbite.Engine.UI;

#pragma warning disable CS0649 // fields set from content files

namespace Brask.Lattice.Facet;

/// <summary>Blends the colour of a graphic and a rich-text label (each optional) from a start to an end colour.</summary>
public sealed class UITweenColor : UITweenBase
{
    [Stored] Color m_startColor = new(0f, 0f, 0f, 1f);
    [Stored] Color m_endColor = new(1f, 1f, 1f, 1f);
    [Stored] Graphic? m_graphic;
    [Stored] TextLabel? m_richLabel;
    Color m_initialGraphicColor;
    Color m_initialRichLabelColor;

    /// <inheritdoc/>
    public override void UpdateTween(float tween)
    {
        float u = Math.Clamp(tween, 0f, 1f);
        var s = m_startColor;
        var e = m_endColor;
        // Blends each channel separately: the default black to white at u = 0.5 gives 0.5 for red,
        // green and blue, while alpha stays 1.
        var c = new Color(s.r + (e.r - s.r) * u, s.g + (e.g - s.g) * u, s.b + (e.b - s.b) * u, s.a + (e.a - s.a) * u);
        if (m_graphic is { IsDestroyed: false } g) g.color = c;
        if (m_richLabel is { IsDestroyed: false } l) l.color = c;
    }

    /// <inheritdoc/>
    public override void InitialiseTween()
    {
        if (m_graphic is { IsDestroyed: false } g) m_initialGraphicColor = g.color;
        if (m_richLabel is { IsDestroyed: false } l) m_initialRichLabelColor = l.color;
    }

    /// <inheritdoc/>
    public override void ResetTween()
    {
        if (m_graphic is { IsDestroyed: false } g) g.color = m_initialGraphicColor;
        if (m_richLabel is { IsDestroyed: false } l) l.color = m_initialRichLabelColor;
    }
}
