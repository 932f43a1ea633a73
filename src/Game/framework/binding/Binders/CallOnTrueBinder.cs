namespace Brask.Lattice.Weave;

/// <summary>Runs a bound action each time its bound condition is evaluated as true.</summary>
public class CallOnTrueBinder : BaseBinder
{
    static readonly IReadOnlyList<TypeDefinition> s_slots =
    [
        new TypeDefinition(SuperType.Create<bool>(), "Condition"),
        new TypeDefinition(SuperType.Create<WvVoid>(), "Returns Empty"),
    ];

    /// <summary>Configuring the condition (slot 0) runs the action (slot 1) when it is true; slot 1 alone runs nothing.</summary>
    public override void Configure(int index)
    {
        base.Configure(index);
        if (index != 0) return;
        if (Compiled<IBoolReturn>().GetBoolValue(m_boundMembers[0], null))
        {
            base.Configure(1);
            Compiled<IWvVoidReturn>().GetWvVoidValue(m_boundMembers[1], null);
        }
    }

    public override IReadOnlyList<TypeDefinition> GetSupportedTypeDefinitions() => s_slots;

    public override string GetToolTip() => "Calls a function when bound value true";
}
