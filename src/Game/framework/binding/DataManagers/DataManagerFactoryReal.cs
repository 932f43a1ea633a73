namespace Brask.Lattice.Weave;

/// <summary>A factory building and registering one object per listed class name.</summary>
public class DataManagerFactoryReal : DataManagerFactory
{
    /// <summary>Class full names.</summary>
    [TypeKey(false)] public List<string> m_dataTypesToCreate = new();

    /// <summary>Builds each listed class with the injector (which registers it), at the index of its name; unknown names leave null.</summary>
    public override void GenerateDataManagers()
    {
        m_dataManagers = new List<IInjectedType?>(m_dataTypesToCreate.Count);
        foreach (var name in m_dataTypesToCreate)
        {
            var type = AssemblyManager.GetType(name);
            m_dataManagers.Add(type is null ? null : DependencyInjector.instance.InitiateObject(type));
        }
    }
}
