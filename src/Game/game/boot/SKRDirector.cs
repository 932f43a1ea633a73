namespace BRASK.SKR.Lifecycle.Directors
{
    /// <summary>The game's director base: the loading bar continues from the share used before the load started.</summary>
    public abstract class SKRDirector : BaseDirector
    {
        /// <summary>The share of the loading bar already used before this load (set by the director system, cleared when the load ends).</summary>
        public float ExtraLoadProgress { get; set; }

        /// <summary>The extra share plus the rest of the bar times the load's own progress.</summary>
        public override float LoadProgress => ExtraLoadProgress + (1f - ExtraLoadProgress) * base.LoadProgress;

        /// <summary>The base load progress, without the extra share.</summary>
        public float OwnLoadProgress => base.LoadProgress;
    }
}
