namespace Brask.Lattice.Weave;

/// <summary>The injector's face for model views: data managers by interface name or type.</summary>
public interface IBaseManagerInjectorHelper : IInjectedType
{
    /// <summary>
    /// Resolves each interface full name and maps it to its data manager (mock fallback included);
    /// false when a name did not resolve.
    /// </summary>
    bool GetDependencies(IList<string>? names, out Dictionary<Type, IBaseDataManager?> map);

    /// <summary>The data manager serving <paramref name="type"/>, or null.</summary>
    IBaseDataManager? GetDependency(Type type, bool createIfNull);
}
