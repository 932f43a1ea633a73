using Brask.Lattice.Weave;
using BRASK.SKR.Systems;

namespace BRASK.SKR.DataManagers
{
    /// <summary>The contract of every screen model: a start/stop pair around a publisher of bindable values.</summary>
    public interface IUIDataManager : IInitializable, IBaseDataManager, IInjectedType
    {
    }
}
