namespace Brask.Lattice.Weave;

/// <summary>Runs its bound actions every time its component is enabled; data changes never run them.</summary>
public class OnEnableBinder : BaseBinder
{
    static readonly IReadOnlyList<TypeDefinition> s_slots = [new TypeDefinition(SuperType.Create<WvVoid>(), "Returns Empty")];

    protected override void OnEnable() => RunActions(this, m_boundMembers);

    /// <summary>Configures each bound member (constants only) and runs its action, in order.</summary>
    internal static void RunActions(BaseBinder binder, List<BoundMember> members)
    {
        for (int i = 0; i < members.Count; i++)
        {
            binder.Configure(i);
            Compiled<IWvVoidReturn>().GetWvVoidValue(members[i], null);
        }
    }

    public override IReadOnlyList<TypeDefinition> GetSupportedTypeDefinitions() => s_slots;

    public override string GetToolTip() => "Calls a fucntion on enable";
}
