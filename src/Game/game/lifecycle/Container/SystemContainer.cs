using System.Collections.ObjectModel;
using Brask.Lattice.Weave;
using BRASK.SKR.Systems;

namespace BRASK.SKR.Lifecycle
{
    /// <summary>
    /// The ordered systems and screen models that one owner (the boot component or a director) creates, initialises
    /// and tears down together: systems before data managers on the way up, data managers first and last-created
    /// first on the way down. The container holds its objects but never destroys them.
    /// </summary>
    public sealed class SystemContainer
    {
        readonly List<IInjectedSystem> backendSystems = new();
        readonly List<BaseDataManager> uiDataManagers = new();

        /// <summary>Makes an empty container.</summary>
        public SystemContainer()
        {
            BackendSystems = backendSystems.AsReadOnly();
            UiDataManagers = uiDataManagers.AsReadOnly();
        }

        /// <summary>The systems, in creation order.</summary>
        public ReadOnlyCollection<IInjectedSystem> BackendSystems { get; }

        /// <summary>The data managers, in creation order.</summary>
        public ReadOnlyCollection<BaseDataManager> UiDataManagers { get; }

        /// <summary>
        /// The first held system that is a <typeparamref name="T"/>; otherwise a new one built and registered by the
        /// injector, appended and returned uninitialised. Null (and nothing kept) when the injector can't build it.
        /// </summary>
        public T? CreateSystem<T>() where T : class, IInjectedSystem
        {
            foreach (var s in backendSystems)
                if (s is T found) return found;
            var built = DependencyInjector.instance.InitiateObject<T>();
            if (built is null) return null;
            backendSystems.Add(built);
            return built;
        }

        /// <summary>As <see cref="CreateSystem{T}"/>, over the data managers.</summary>
        public T? CreateDataManager<T>() where T : BaseDataManager
        {
            foreach (var m in uiDataManagers)
                if (m is T found) return found;
            var built = DependencyInjector.instance.InitiateObject<T>();
            if (built is null) return null;
            uiDataManagers.Add(built);
            return built;
        }

        /// <summary>
        /// Initialises every uninitialised system in list order, then every data manager: through
        /// <see cref="IInitializable"/> when it has that face and is not initialised, otherwise by setting its ready
        /// flag when that is clear. An error stops the pass where it occurs.
        /// </summary>
        public void InitializeAll()
        {
            for (int i = 0; i < backendSystems.Count; i++)
            {
                var s = backendSystems[i];
                if (!s.IsInitialized) s.Initialize();
            }
            for (int i = 0; i < uiDataManagers.Count; i++)
            {
                var m = uiDataManagers[i];
                if (m is IInitializable init && !init.IsInitialized) init.Initialize();
                else if (!m.initialised) m.initialised = true;
            }
        }

        /// <summary>
        /// Tears down the data managers, last created first (through <see cref="IInitializable"/> when initialised
        /// that way, otherwise by clearing a set ready flag), then the initialised systems, last created first.
        /// </summary>
        public void DeinitializeAll()
        {
            for (int i = uiDataManagers.Count - 1; i >= 0; i--)
            {
                var m = uiDataManagers[i];
                if (m is IInitializable init && init.IsInitialized) init.Deinitialize();
                else if (m.initialised) m.initialised = false;
            }
            for (int i = backendSystems.Count - 1; i >= 0; i--)
            {
                var s = backendSystems[i];
                if (s.IsInitialized) s.Deinitialize();
            }
        }

        /// <summary>Tears everything down, then deregisters and forgets the data managers and then the systems.</summary>
        public void Unload()
        {
            DeinitializeAll();
            RemoveFromDependencyInjector(uiDataManagers);
            uiDataManagers.Clear();
            RemoveFromDependencyInjector(backendSystems);
            backendSystems.Clear();
        }

        /// <summary>Deregisters every object of the list from the injector, in list order.</summary>
        public static void RemoveFromDependencyInjector<T>(IReadOnlyList<T> list) where T : IInjectedType
        {
            var injector = DependencyInjector.instance;
            for (int i = 0; i < list.Count; i++) injector.DeRegisterInterfaces(list[i]);
        }
    }
}
