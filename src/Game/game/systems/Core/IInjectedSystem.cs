using Brask.Lattice.Weave;

namespace BRASK.SKR.Systems
{
    /// <summary>The contract of every back-end system: a start/stop pair, change notices, and a place in the injector.</summary>
    public interface IInjectedSystem : IInitializable, IBaseDataManager, IInjectedType
    {
    }
}
