namespace BRASK.SKR.Milestone
{
    /// <summary>Base of the counters: the current value, its limit and the completion notice.</summary>
    public abstract class BaseMilestone<T> : IBaseMilestone<T>
    {
        /// <summary>The counter.</summary>
        protected T currentMilestone;

        /// <summary>The limit.</summary>
        protected T maxMilestone;

        Action<IBaseMilestone<T>>? m_onMilestoneComplete;

        /// <summary>A counter at <paramref name="currentMilestone"/> with limit <paramref name="maxMilestone"/>.</summary>
        protected BaseMilestone(T currentMilestone, T maxMilestone)
        {
            this.currentMilestone = currentMilestone;
            this.maxMilestone = maxMilestone;
        }

        /// <inheritdoc/>
        public event Action<IBaseMilestone<T>> OnMilestoneComplete
        {
            add => m_onMilestoneComplete += value;
            remove => m_onMilestoneComplete -= value;
        }

        /// <summary>The counter.</summary>
        public T CurrentMilestone => currentMilestone;

        /// <summary>The limit.</summary>
        public T MaxMilestone => maxMilestone;

        /// <summary>A stored value of the counter kind; no operation sets it.</summary>
        public abstract T Value { get; }

        /// <summary>Adds progress; reports completion when the limit is reached.</summary>
        public abstract void EarnProgress(T progress);

        /// <summary>Takes progress away while the counter is above zero (it may end below zero).</summary>
        public abstract void LoseProgress(T progress);

        /// <inheritdoc/>
        public virtual void UpdateMilestone(T progress, T maxMilestone)
        {
            currentMilestone = progress;
            this.maxMilestone = maxMilestone;
        }

        /// <inheritdoc/>
        public virtual void ClearMilestone()
        {
            currentMilestone = default!;
            maxMilestone = default!;
        }

        /// <inheritdoc/>
        public virtual void AutoCompleteMilestone() => EarnProgress(maxMilestone);

        /// <inheritdoc/>
        public abstract bool IsMilestoneComplete();

        /// <summary>Raises <see cref="OnMilestoneComplete"/> when anyone listens.</summary>
        protected void NotifyMilestoneComplete() => m_onMilestoneComplete?.Invoke(this);
    }
}
