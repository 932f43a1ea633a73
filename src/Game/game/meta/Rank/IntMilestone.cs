/*
 * Counts whole steps towards a limit; SharkRankProgress holds one for the rank and one for the
 * level within it.
 */
namespace BRASK.SKR.Milestone
{
    /// <summary>A whole-number counter.</summary>
    public sealed class IntMilestone : BaseMilestone<int>
    {
        /// <summary>A counter at <paramref name="currentMilestone"/> with limit <paramref name="maxMilestone"/>.</summary>
        public IntMilestone(int currentMilestone, int maxMilestone) : base(currentMilestone, maxMilestone)
        {
        }

        /// <inheritdoc/>
        public override int Value { get; }

        /// <inheritdoc/>
        public override void EarnProgress(int progress)
        {
            // The sum is not capped: AutoCompleteMilestone at 3 of 5 gives 8.
            currentMilestone += progress;
            if (currentMilestone >= maxMilestone) NotifyMilestoneComplete();
        }

        /// <inheritdoc/>
        public override void LoseProgress(int progress)
        {
            // From 1, losing 3 leaves -2; SharkRankProgress stays in range by taking single ranks,
            // only from rank 2 up.
            if (currentMilestone > 0) currentMilestone -= progress;
        }

        /// <inheritdoc/>
        public override bool IsMilestoneComplete() => currentMilestone >= maxMilestone;
    }
}
