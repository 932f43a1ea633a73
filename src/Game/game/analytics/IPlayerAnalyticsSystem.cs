using BRASK.SKR.Systems;

namespace BRASK.SKR.Analytics
{
    /// <summary>Reports the player's level-ups; it listens to the trophy road and offers no calls.</summary>
    public interface IPlayerAnalyticsSystem : IInjectedSystem
    {
    }
}
