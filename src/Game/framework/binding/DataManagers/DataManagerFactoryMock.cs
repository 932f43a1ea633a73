namespace Brask.Lattice.Weave;

/// <summary>A factory listing interface names chosen in the editor; it builds nothing.</summary>
public class DataManagerFactoryMock : DataManagerFactory
{
    /// <summary>Interface full names.</summary>
    [TypeKey(true)] public List<string> m_dataTypesToCreate = new();
}
