using Deepbite.Engine.UI;

namespace BRASK.SKR.UI
{
    /// <summary>
    /// Stretches the trophy road's filled background from its parent's left edge to a marker (the player's position on
    /// the road), full height. It follows the marker whenever the marker's screen point moves; a marker far off screen
    /// counts as the parent's edge on that side.
    /// </summary>
    public sealed class SetTrophyRoadBackgroundSize : MonoBehaviour
    {
        const float OffScreenMargin = 100f;
        static readonly Vector2 Centre = new(0.5f, 0.5f);

        [Stored] Canvas? canvas;
        [Stored] RectTransform? rectTransform;
        [Stored] RectTransform? target;
        Vector2 cachedTargetPosition;
        bool m_placed;

        /// <summary>The marker the background reaches to.</summary>
        public RectTransform? Target
        {
            get => target;
            set => target = value;
        }

        /// <summary>Finds the canvas above and its own rectangle when they are not set, and centres anchors and pivot.</summary>
        protected override void OnValidate()
        {
            canvas ??= GetComponentInParent<Canvas>();
            rectTransform ??= transform as RectTransform;
            CentreAnchors();
        }

        /// <summary>Centres anchors and pivot and places the background once.</summary>
        protected override void Start()
        {
            canvas ??= GetComponentInParent<Canvas>();
            rectTransform ??= transform as RectTransform;
            CentreAnchors();
            Place(force: true);
        }

        /// <summary>After every frame: re-places the background when the marker's screen point has moved.</summary>
        protected override void LateUpdate() => Place(force: false);

        void CentreAnchors()
        {
            if (rectTransform is null) return;
            rectTransform.anchorMin = Centre;
            rectTransform.anchorMax = Centre;
            rectTransform.pivot = Centre;
        }

        void Place(bool force)
        {
            if (canvas is null || rectTransform is null || target is null || canvas.IsDestroyed || rectTransform.IsDestroyed || target.IsDestroyed) return;
            var camera = canvas.worldCamera;
            var screen = RectTransformUtility.WorldToScreenPoint(camera, target.position);
            if (!force && m_placed && Vector2.DistanceSquared(screen, cachedTargetPosition) < 1e-10f) return;
            cachedTargetPosition = screen;
            m_placed = true;
            if (rectTransform.parent is not RectTransform parent) return;
            var size = parent.rect.size;
            float w = size.X, h = size.Y;
            float x;
            if (screen.X > Screen.width + OffScreenMargin) x = w;
            else if (screen.X < -OffScreenMargin) x = -w;
            else x = RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, screen, camera, out var local) ? local.X : 0f;
            float width = MathF.Max(w / 2f + x, 0f);
            var newSize = new Vector2(width, h);
            if (rectTransform.sizeDelta != newSize) rectTransform.sizeDelta = newSize;
            var centre = new Vector3((w / 2f + x) / 2f - w / 2f, 0f, 0f);
            if (rectTransform.localPosition != centre) rectTransform.localPosition = centre;
        }
    }
}
