namespace Brask.Lattice.Weave;

/// <summary>A settings asset that can build a list of data managers through the injector.</summary>
public class DataManagerFactory : DataAsset
{
    /// <summary>The data managers built, by index of their name.</summary>
    [NonStored] public List<IInjectedType?> m_dataManagers = new();

    /// <summary>Builds the data managers; nothing here.</summary>
    public virtual void GenerateDataManagers() { }
}
