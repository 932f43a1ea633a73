/*
 * Holds the texts a stored state's name must equal, letter for letter, to be recognised; the
 * machine itself finds states by transition id and index, so a renamed state still runs and only
 * the name comparisons stop matching.
 */
namespace AISM
{
    /// <summary>State names that other parts of the game compare with <see cref="State.name"/>.</summary>
    public static class StateMachineTransitionNames
    {
        public const string STATE_IDLE = "Idle";
        public const string STATE_WANDER = "Wander";
        public const string STATE_DIE = "Die";
        public const string STATE_GRABBED = "Grabbed";
        public const string STATE_EVADE = "Evade";
        public const string STATE_ATTACK = "Attack";
        public const string STATE_STUNNED = "Stunned";
        public const string STATE_HOME = "Home";
        public const string STATE_PANIC = "Panic";
        /// <summary>
        /// An equality test against STATE_IDLE is false for "LandIdle", so code meant for both
        /// states must test both names.
        /// </summary>
        public const string STATE_LAND_IDLE = "LandIdle";
        public const string STATE_LAND_WANDER = "LandWander";
        public const string STATE_LAND_ATTACK = "LandAttack";
        public const string STATE_WATER_WANDER = "WaterWander";
        public const string STATE_DIVE_WANDER = "DiveWander";
        public const string STATE_WATER_EVADE = "WaterEvade";
        public const string STATE_BACK_AWAY = "BackAway";
    }
}
