using Brask.Lattice.Weave;
using Deepbite.Engine.UI;

namespace Brask.Lattice.Facet;

/// <summary>
/// An edge indicator: rides on the inner edge of its parent's rectangle (inset by the border) in
/// the direction of the bound position, fading in while the position lies outside that inner
/// rectangle and out while it lies inside. The fade moves one step per configuration.
/// </summary>
[RequireComponent(typeof(CanvasGroup))]
public sealed class VectorToClampedPositionBinder : VectorToPositionBinder
{
    /// <summary>The inset of the inner rectangle from each side of the parent's rectangle.</summary>
    public float m_borderSize = 50f;

    /// <summary>Seconds of a full fade in or out.</summary>
    public float m_fadeTime = 0.2f;

    /// <summary>The group fader whose alpha is faded.</summary>
    public CanvasGroup? m_fadeGroup;

    /// <summary>The rectangle clamped to; its parent's when not set.</summary>
    public RectTransform? m_uiRect;

    /// <summary>The transform moved; its own object's when not set.</summary>
    public Transform? m_transform;

    /// <summary>The base reset, then the group fader on this object.</summary>
    public override void Reset()
    {
        base.Reset();
        m_fadeGroup = GetComponent<CanvasGroup>();
    }

    /// <summary>Clamps the position onto the inner edge, fades by one step and moves the object.</summary>
    public override void SetPosition(Vector2 position)
    {
        if (!EngineObject.Exists(m_uiRect)) m_uiRect = transform.parent as RectTransform;
        if (!EngineObject.Exists(m_transform)) m_transform = transform;
        // Without a parent rectangle there is no edge to ride on: the object is placed as given.
        if (m_uiRect is null)
        {
            Place(m_transform!, position);
            return;
        }
        var rect = m_uiRect.rect;
        float step = m_fadeTime > 0f ? Time.deltaTime / m_fadeTime : 1f;
        if (!ClampToEdge(rect.width, rect.height, m_borderSize, ref position))
        {
            float s = (rect.width + rect.height) / Math.Max(1f, position.Length());
            position *= s;
            ClampToEdge(rect.width, rect.height, m_borderSize, ref position);
            step = -step;
        }
        if (EngineObject.Exists(m_fadeGroup)) m_fadeGroup!.alpha = Math.Clamp(m_fadeGroup.alpha + step, 0f, 1f);
        Place(m_transform!, position);
    }

    /// <summary>
    /// Moves <paramref name="p"/> toward the origin along its direction onto the rectangle inset by
    /// <paramref name="border"/> when it lies outside; true when it was moved. Without an inner
    /// rectangle (a border of half a side or more) the point is pulled to the centre line of that side.
    /// </summary>
    public static bool ClampToEdge(float width, float height, float border, ref Vector2 p)
    {
        float hw = Math.Max(0f, width * 0.5f - border);
        float hh = Math.Max(0f, height * 0.5f - border);
        bool clamped = false;
        if (p.X > hw || p.X < -hw)
        {
            float k = Math.Abs(hw / p.X);
            p *= k;
            clamped = true;
        }
        if (p.Y > hh || p.Y < -hh)
        {
            float k = Math.Abs(hh / p.Y);
            p *= k;
            clamped = true;
        }
        return clamped;
    }

    public override string GetToolTip() => "Set a clamped position of its own object";
}
