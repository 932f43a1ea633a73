using System.Reflection;
using Brask.Lattice.Weave;
using BRASK.SKR.Systems;

namespace BRASK.SKR.Lifecycle
{
    /// <summary>One object of a creation list: the class by its name, and whether it is initialised as soon as it is made.</summary>
    public readonly record struct CreationEntry(string TypeName, bool InitializeAtOnce = false);

    /// <summary>
    /// Creates the systems and screen models of a creation list in a container, by class name. A class that is not
    /// part of the build is logged and left out; the rest of the list goes on. Nothing stands in for a missing class.
    /// </summary>
    public static class NamedCreation
    {
        static readonly object s_lock = new();
        static Dictionary<string, Type>? s_types;
        static readonly MethodInfo s_createSystem = typeof(SystemContainer).GetMethod(nameof(SystemContainer.CreateSystem))!;
        static readonly MethodInfo s_createDataManager = typeof(SystemContainer).GetMethod(nameof(SystemContainer.CreateDataManager))!;

        /// <summary>The game's concrete system or screen-model class of that simple name, or null.</summary>
        public static Type? FindType(string name)
        {
            lock (s_lock)
            {
                if (s_types is null)
                {
                    s_types = new Dictionary<string, Type>(StringComparer.Ordinal);
                    foreach (var t in typeof(NamedCreation).Assembly.GetTypes())
                    {
                        if (t.IsAbstract || t.IsGenericTypeDefinition || t.IsInterface) continue;
                        if (!typeof(IInjectedSystem).IsAssignableFrom(t) && !typeof(BaseDataManager).IsAssignableFrom(t)) continue;
                        // The first of two same-named classes (by full name) wins, so the choice is stable.
                        if (!s_types.TryGetValue(t.Name, out var held) || string.CompareOrdinal(t.FullName, held.FullName) < 0)
                            s_types[t.Name] = t;
                    }
                }
                return s_types.TryGetValue(name, out var found) ? found : null;
            }
        }

        /// <summary>
        /// Creates every entry of <paramref name="entries"/> in <paramref name="container"/>, in order; adds the names
        /// it could not create to <paramref name="missing"/> (when given). <paramref name="owner"/> names the creator
        /// in the log.
        /// </summary>
        public static void CreateAll(SystemContainer container, IReadOnlyList<CreationEntry> entries, string owner, List<string>? missing = null)
        {
            for (int i = 0; i < entries.Count; i++)
                if (Create(container, entries[i], owner) is null) missing?.Add(entries[i].TypeName);
        }

        /// <summary>Creates one entry; the created (or already held) object, or null when it can't be made.</summary>
        public static IInjectedType? Create(SystemContainer container, CreationEntry entry, string owner)
        {
            var type = FindType(entry.TypeName);
            if (type is null)
            {
                Debug.LogWarning(owner + ": " + entry.TypeName + " is not part of this build; going on without it.");
                return null;
            }
            bool isSystem = typeof(IInjectedSystem).IsAssignableFrom(type);
            object? made;
            try
            {
                made = (isSystem ? s_createSystem : s_createDataManager).MakeGenericMethod(type).Invoke(container, null);
            }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                Debug.LogException(e.InnerException);
                Debug.LogWarning(owner + ": " + entry.TypeName + " could not be created; going on without it.");
                return null;
            }
            if (made is null)
            {
                Debug.LogWarning(owner + ": " + entry.TypeName + " could not be created; going on without it.");
                return null;
            }
            if (entry.InitializeAtOnce && made is IInitializable init && !init.IsInitialized) init.Initialize();
            return (IInjectedType)made;
        }

        /// <summary>The registered service of <typeparamref name="T"/>, or null; never falls back to a mock and never logs.</summary>
        public static T? Service<T>() where T : class
        {
            var injector = DependencyInjector.instance;
            return injector.HasDependency<T>() ? injector.GetDependency<T>() : null;
        }
    }
}
