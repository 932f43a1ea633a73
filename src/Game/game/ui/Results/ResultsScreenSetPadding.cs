using Brask.Lattice.Weave;
using Deepbite.Engine.UI;

namespace BRASK.SKR.UI
{
    /// <summary>
    /// Spaces the results bar's milestone icons: the row's left and right padding is half of one step of the bar
    /// (its width plus the spacing, over the segment's milestones plus one), so a segment with more milestones puts its
    /// icons closer to the edges. Recomputed whenever the row's children change.
    /// </summary>
    public sealed class ResultsScreenSetPadding : MonoBehaviour
    {
        [Stored] HorizontalLayoutGroup? layoutGroup;
        int m_childCount = -1;

        /// <summary>Fills an empty layout group with the one on this object.</summary>
        protected override void OnValidate() => layoutGroup ??= GetComponent<HorizontalLayoutGroup>();

        /// <summary>Fills an empty layout group with the one on this object.</summary>
        protected override void Awake() => layoutGroup ??= GetComponent<HorizontalLayoutGroup>();

        // The engine has no children-changed hook: the child count is compared after every frame (no allocation).
        protected override void LateUpdate()
        {
            int count = transform.childCount;
            if (count == m_childCount) return;
            m_childCount = count;
            ApplyPadding();
        }

        /// <summary>Sets the padding from the results model's segment now.</summary>
        public void ApplyPadding()
        {
            if (layoutGroup is null || layoutGroup.IsDestroyed || transform is not RectTransform rect) return;
            var results = DependencyInjector.instance.GetDependency<IResultsDataManager>();
            if (results is null) return;
            int padding = Padding(rect.rect.width, layoutGroup.spacing, results.RewardsCount);
            layoutGroup.padding.left = padding;
            layoutGroup.padding.right = padding;
        }

        /// <summary>truncate((width + spacing) / (rewards + 1)) halved toward zero.</summary>
        public static int Padding(float width, float spacing, int rewardsCount) => (int)((width + spacing) / (rewardsCount + 1)) / 2;
    }
}
