using Brask.Lattice.Weave;
using BRASK.SKR.Lifecycle.Directors;

namespace BRASK.SKR.Lifecycle
{
    /// <summary>The service that moves the game from one phase to the next by loading a director.</summary>
    public interface IDirectorSystem : IInjectedType
    {
        /// <summary>The director loaded last; null before the first load.</summary>
        BaseDirector? CurrentDirector { get; }

        /// <summary>Loads the director of the setting's type; ignored while another load runs or for an unknown type.</summary>
        void LoadDirector(DirectorSetting setting);
    }
}
