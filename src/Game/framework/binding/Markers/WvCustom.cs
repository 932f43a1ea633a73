namespace Brask.Lattice.Weave;

/// <summary>
/// Marks a publisher interface or one of its members as bindable. The other binding markers derive
/// from it, so a member carrying any of them counts as bindable too.
/// </summary>
[AttributeUsage(AttributeTargets.Interface | AttributeTargets.Class | AttributeTargets.Property | AttributeTargets.Method | AttributeTargets.Field | AttributeTargets.Event, AllowMultiple = true)]
public class WvCustom : Attribute
{
}
