using BRASK.SKR.Systems;

namespace BRASK.SKR.Analytics
{
    /// <summary>Reports currency earned and spent and items acquired; it listens to other systems and offers no calls.</summary>
    public interface IEconomyAnalyticsSystem : IInjectedSystem
    {
    }
}
