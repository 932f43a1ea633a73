using BRASK.SKR.Systems;

namespace BRASK.SKR.Analytics
{
    /// <summary>Reports one run of the player's shark.</summary>
    public interface ISessionAnalyticsSystem : IInjectedSystem
    {
        /// <summary>Reports a crossing between two biomes with the whole seconds since the trigger's previous crossing.</summary>
        void SendTransitionedBiome(string biomeTo, string biomeFrom, int biomeDuration);

        /// <summary>Reports one use of an ability of the player's shark (damage, score gained and duration attributed to it).</summary>
        void SendAbilityUsed(AbilitySetting ability, float damage, float score, float duration);
    }
}
