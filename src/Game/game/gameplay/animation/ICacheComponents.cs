/// <summary>A component that can fill its unset references from its object (editor tooling).</summary>
public interface ICacheComponents
{
    /// <summary>Fills the unset references.</summary>
    void CacheComponents();
}
