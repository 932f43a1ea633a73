using Deepbite.Engine.UI;

namespace Brask.Lattice.Facet;

/// <summary>
/// Base of the library's clickable controls: turns pointer events into one <see cref="OnButtonClick"/>
/// call. With <c>m_ignoreDragClicks</c> a click is a release within 32 pixels of the press, and the
/// pointer's own click event is ignored.
/// </summary>
public abstract class BaseButtonClick : MonoBehaviour, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Largest pointer travel, in screen pixels, that still counts as a click (strictly less).</summary>
    public const float m_dragDeltaThreshold = 32f;

    [Stored] bool m_ignoreDragClicks;
    [Stored] bool m_clickEnabled;
    Vector2 m_dragStartPosition;

    /// <summary>Whether presses that turned into drags are ignored.</summary>
    public bool ignoreDragClicks
    {
        get => m_ignoreDragClicks;
        set => m_ignoreDragClicks = value;
    }

    /// <summary>What the control does when clicked.</summary>
    protected abstract void OnButtonClick();

    /// <summary>A click acts while clicks are enabled, unless drag clicks are ignored.</summary>
    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (m_clickEnabled && !m_ignoreDragClicks) OnButtonClick();
    }

    /// <summary>Records where the press began (only while drag clicks are ignored).</summary>
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (m_ignoreDragClicks) m_dragStartPosition = eventData.position;
    }

    /// <summary>With drag clicks ignored, a release close to the press clicks.</summary>
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (m_ignoreDragClicks && Vector2.Distance(eventData.position, m_dragStartPosition) < m_dragDeltaThreshold) OnButtonClick();
    }

    /// <summary>Enabling the control enables its clicks.</summary>
    protected override void OnEnable() => m_clickEnabled = true;

    protected override void OnDisable() { }
}
