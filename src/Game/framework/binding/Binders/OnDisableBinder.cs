namespace Brask.Lattice.Weave;

/// <summary>Runs its bound actions every time its component is disabled; data changes never run them.</summary>
public class OnDisableBinder : BaseBinder
{
    static readonly IReadOnlyList<TypeDefinition> s_slots = [new TypeDefinition(SuperType.Create<WvVoid>(), "Returns Empty")];

    protected override void OnDisable() => OnEnableBinder.RunActions(this, m_boundMembers);

    public override IReadOnlyList<TypeDefinition> GetSupportedTypeDefinitions() => s_slots;

    public override string GetToolTip() => "Call function when object is disabled";
}
