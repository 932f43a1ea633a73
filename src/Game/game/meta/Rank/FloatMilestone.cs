/*
 * Moves a fractional counter towards its limit, raising the base class's completion notice on
 * gains and leaving the counter uncapped.
 */
namespace BRASK.SKR.Milestone
{
    /// <summary>A fractional counter.</summary>
    public sealed class FloatMilestone : BaseMilestone<float>
    {
        /// <summary>A counter at <paramref name="currentMilestone"/> with limit <paramref name="maxMilestone"/>.</summary>
        public FloatMilestone(float currentMilestone, float maxMilestone) : base(currentMilestone, maxMilestone)
        {
        }

        /// <inheritdoc/>
        public override float Value { get; }

        /// <inheritdoc/>
        public override void EarnProgress(float progress)
        {
            currentMilestone += progress;
            // Tested on each gain, so the notice repeats while the counter stays at or above the
            // limit.
            if (currentMilestone >= maxMilestone) NotifyMilestoneComplete();
        }

        /// <inheritdoc/>
        public override void LoseProgress(float progress)
        {
            // Only the value before the loss is tested: 0.5 minus 2 gives -1.5.
            if (currentMilestone > 0) currentMilestone -= progress;
        }

        /// <inheritdoc/>
        public override bool IsMilestoneComplete() => currentMilestone >= maxMilestone;
    }
}
