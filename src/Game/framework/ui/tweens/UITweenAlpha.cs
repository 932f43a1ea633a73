/*
 * Blends one alpha value from the position UITweenBase hands to UpdateTween and writes it to up to
 * three targets, skipping those unset or destroyed. The base calls InitialiseTween to capture the
 * targets before it plays, and ResetTween to put them back before capturing again, so a restart
 * does not take a half-faded value as the initial one.
 */
using Deepbite.Engine.UI;

namespace Brask.Lattice.Facet;

/// <summary>Fades the alpha of a graphic, a rich-text label and a group fader (each optional).</summary>
public sealed class UITweenAlpha : UITweenBase
{
    [Stored] float m_startAlpha = 1f;
    [Stored] float m_endAlpha;
    [Stored] Graphic? m_graphic;
    [Stored] TextLabel? m_richLabel;
    [Stored] CanvasGroup? m_fadeGroup;
    Color m_initialGraphicColor;
    Color m_initialRichLabelColor;
    float m_initialFadeGroupAlpha;

    /// <inheritdoc/>
    public override void UpdateTween(float tween)
    {
        float u = Math.Clamp(tween, 0f, 1f);
        // Clamping u cuts off a curve's overshoot; with the defaults 1 and 0, u = 0.25 gives alpha
        // 0.75.
        float alpha = m_startAlpha + u * (m_endAlpha - m_startAlpha);
        if (m_graphic is { IsDestroyed: false } g)
        {
            // Reading the colour at each step keeps red, green and blue as other code last set
            // them.
            var c = g.color;
            g.color = new Color(c.r, c.g, c.b, alpha);
        }
        if (m_richLabel is { IsDestroyed: false } l)
        {
            var c = l.color;
            l.color = new Color(c.r, c.g, c.b, alpha);
        }
        if (m_fadeGroup is { IsDestroyed: false } f) f.alpha = alpha;
    }

    /// <inheritdoc/>
    public override void InitialiseTween()
    {
        if (m_graphic is { IsDestroyed: false } g) m_initialGraphicColor = g.color;
        if (m_richLabel is { IsDestroyed: false } l) m_initialRichLabelColor = l.color;
        if (m_fadeGroup is { IsDestroyed: false } f) m_initialFadeGroupAlpha = f.alpha;
    }

    /// <inheritdoc/>
    public override void ResetTween()
    {
        // Writes back the whole captured colour, so red, green and blue changes made since the
        // capture are undone too.
        if (m_graphic is { IsDestroyed: false } g) g.color = m_initialGraphicColor;
        if (m_richLabel is { IsDestroyed: false } l) l.color = m_initialRichLabelColor;
        if (m_fadeGroup is { IsDestroyed: false } f) f.alpha = m_initialFadeGroupAlpha;
    }

    internal void SetTargets(float startAlpha, float endAlpha, Graphic? graphic = null, TextLabel? label = null, CanvasGroup? group = null)
    {
        m_startAlpha = startAlpha;
        m_endAlpha = endAlpha;
        m_graphic = graphic;
        m_richLabel = label;
        m_fadeGroup = group;
    }
}
