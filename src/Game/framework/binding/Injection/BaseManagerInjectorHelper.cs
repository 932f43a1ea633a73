namespace Brask.Lattice.Weave;

/// <summary>The injector's helper for model views, built and registered by the injector itself.</summary>
public sealed class BaseManagerInjectorHelper : InjectedType, IBaseManagerInjectorHelper
{
    /// <summary>
    /// Calls the injector's lookup by names and copies every entry as a data manager; an entry whose
    /// object is not a data manager fails with a cast error.
    /// </summary>
    public bool GetDependencies(IList<string>? names, out Dictionary<Type, IBaseDataManager?> map)
    {
        bool result = DependencyInjector.instance.GetDependencies(names, out var found);
        map = new Dictionary<Type, IBaseDataManager?>(found.Count);
        foreach (var kv in found) map.Add(kv.Key, (IBaseDataManager?)kv.Value);
        return result;
    }

    /// <summary>The object serving <paramref name="type"/> as a data manager; null when it is none.</summary>
    public IBaseDataManager? GetDependency(Type type, bool createIfNull) =>
        DependencyInjector.instance.GetDependency(type, createIfNull) as IBaseDataManager;
}
