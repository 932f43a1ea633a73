using Deepbite.Engine.UI;

#pragma warning disable CS0649 // fields set from content files

namespace BRASK.SKR.UI
{
    /// <summary>
    /// Keeps the focused control of a scrolling list in view: when keyboard or gamepad focus moves to a control
    /// inside the list's content that lies (partly) outside the viewport, the content moves just enough to show it.
    /// </summary>
    public sealed class UIScrollToFocus : MonoBehaviour
    {
        /// <summary>The list; the one on this object when unset.</summary>
        [Stored] public ScrollRect? m_scrollRect;

        /// <summary>Room left between the focused control and the viewport's edge.</summary>
        [Stored] public float m_margin = 16f;

        GameObject? m_lastFocus;

        protected override void Awake()
        {
            if (m_scrollRect is null) m_scrollRect = GetComponent<ScrollRect>();
        }

        protected override void Update()
        {
            var focus = EventSystem.current?.currentSelectedGameObject;
            if (ReferenceEquals(focus, m_lastFocus)) return;
            m_lastFocus = focus;
            var scroll = m_scrollRect;
            if (focus is null || !EngineObject.Exists(scroll)) return;
            var content = scroll!.content;
            var viewport = scroll.viewport ?? scroll.transform as RectTransform;
            if (content is null || viewport is null || !focus.transform.IsChildOf(content)) return;
            if (focus.transform is not RectTransform target) return;

            var r = target.rect;
            var min = viewport.InverseTransformPoint(target.TransformPoint(new Vector3(r.xMin, r.yMin, 0f)));
            var max = viewport.InverseTransformPoint(target.TransformPoint(new Vector3(r.xMax, r.yMax, 0f)));
            var view = viewport.rect;
            float dx = 0f, dy = 0f;
            if (scroll.horizontal)
            {
                if (max.X > view.xMax - m_margin) dx = view.xMax - m_margin - max.X;
                else if (min.X < view.xMin + m_margin) dx = view.xMin + m_margin - min.X;
            }
            if (scroll.vertical)
            {
                if (max.Y > view.yMax - m_margin) dy = view.yMax - m_margin - max.Y;
                else if (min.Y < view.yMin + m_margin) dy = view.yMin + m_margin - min.Y;
            }
            if (dx == 0f && dy == 0f) return;
            scroll.StopMovement();
            content.anchoredPosition += new Vector2(dx, dy);
        }
    }
}
