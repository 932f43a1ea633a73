using System.Collections;
using Deepbite.Engine.UI;

namespace BRASK.SKR.UI
{
    /// <summary>
    /// Scrolls the trophy road's strip, each time it is shown, so that the marker at the player's trophies lands at
    /// <see cref="screenPercent"/> of the viewport's width from its left edge (once the layout has settled).
    /// </summary>
    public sealed class TrophyRoadScrollToCurrentTrophies : MonoBehaviour
    {
        static readonly WaitForEndOfFrame s_endOfFrame = new();

        [Stored] Canvas? canvas;
        [Stored] RectTransform? canvasRectTransform;
        [Stored] ScrollRect? pageView;
        [Stored] RectTransform? currentPositionPointer;
        [Stored] float screenPercent = 0.33333334f;

        /// <summary>The strip's scroll view.</summary>
        public ScrollRect? PageView { get => pageView; set => pageView = value; }

        /// <summary>The marker at the player's trophies.</summary>
        public RectTransform? CurrentPositionPointer { get => currentPositionPointer; set => currentPositionPointer = value; }

        /// <summary>Finds the canvas above, its rectangle and the scroll view on this object when they are not set.</summary>
        protected override void OnValidate()
        {
            canvas ??= GetComponentInParent<Canvas>();
            canvasRectTransform ??= canvas?.transform as RectTransform;
            pageView ??= GetComponent<ScrollRect>();
        }

        /// <summary>Starts the scroll once the layout has settled.</summary>
        protected override void OnEnable() => StartCoroutine(ScrollToPlayer());

        IEnumerator ScrollToPlayer()
        {
            yield return null;
            yield return s_endOfFrame;
            Scroll();
        }

        /// <summary>Scrolls now.</summary>
        public void Scroll()
        {
            if (pageView is null || pageView.IsDestroyed || currentPositionPointer is null || currentPositionPointer.IsDestroyed) return;
            var viewport = pageView.viewport ?? pageView.transform as RectTransform;
            var content = pageView.content;
            if (viewport is null || content is null) return;
            pageView.horizontalNormalizedPosition = NormalisedPosition(currentPositionPointer.anchoredPosition.X, viewport.rect.width, content.rect.width, screenPercent);
        }

        /// <summary>(x - v × percent) / (c - v) kept in 0..1; a strip no wider than its viewport stays at 0.</summary>
        public static float NormalisedPosition(float pointerX, float viewportWidth, float contentWidth, float percent)
        {
            float p = (pointerX - viewportWidth * percent) / (contentWidth - viewportWidth);
            return float.IsNaN(p) ? 0f : Math.Clamp(p, 0f, 1f);
        }
    }
}
