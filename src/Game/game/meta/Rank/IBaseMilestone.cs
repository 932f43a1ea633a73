namespace BRASK.SKR.Milestone
{
    /// <summary>A counter towards a limit that reports when the limit is reached.</summary>
    public interface IBaseMilestone<T>
    {
        /// <summary>Raised with the counter when progress reaches the limit.</summary>
        event Action<IBaseMilestone<T>> OnMilestoneComplete;

        /// <summary>The counter has reached its limit.</summary>
        bool IsMilestoneComplete();

        /// <summary>Sets counter and limit to zero.</summary>
        void ClearMilestone();

        /// <summary>Sets counter and limit.</summary>
        void UpdateMilestone(T progress, T maxMilestone);

        /// <summary>Adds the whole limit to the counter.</summary>
        void AutoCompleteMilestone();
    }
}
