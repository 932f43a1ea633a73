using Brask.Lattice.Weave;

namespace BRASK.SKR.Audio
{
    /// <summary>
    /// Injector lookups for the sound components. A service that is not registered reads as absent
    /// (no mock is made), so components in a level without sound stay silent instead of failing.
    /// </summary>
    internal static class AudioLookup
    {
        public static T? Find<T>() where T : class
        {
            var injector = DependencyInjector.instance;
            return injector.HasDependency<T>() ? injector.GetDependency<T>() : null;
        }
    }
}
