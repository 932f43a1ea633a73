using Deepbite.Engine.UI;

namespace Brask.Lattice.Weave.Demo;

/// <summary>Shows a bound text in a label (the demonstration screen's stand-in for the UI toolkit's text binders).</summary>
public sealed class BindingDemoLabelBinder : BaseBinder
{
    static readonly IReadOnlyList<TypeDefinition> s_slots = [new TypeDefinition(SuperType.Create<string>(), "Text")];

    /// <summary>The label; the one on this object when not set.</summary>
    public TextLabel? m_label;

    public override void Configure(int index)
    {
        base.Configure(index);
        string? text = Compiled<IStringReturn>().GetStringValue(m_boundMembers[index], null);
        if (EngineObject.Exists(m_label)) m_label!.text = text ?? "";
    }

    public override void Reset()
    {
        base.Reset();
        if (!EngineObject.Exists(m_label)) m_label = GetComponent<TextLabel>();
    }

    public override IReadOnlyList<TypeDefinition> GetSupportedTypeDefinitions() => s_slots;

    public override string GetToolTip() => "Shows a bound text in a label";
}
