using Deepbite.Engine.UI;

namespace Brask.Lattice.Weave.Demo;

/// <summary>Runs a bound action when a button is clicked (the demonstration screen's stand-in for the UI toolkit's click binder).</summary>
public sealed class BindingDemoClickBinder : BaseBinder
{
    static readonly IReadOnlyList<TypeDefinition> s_slots = [new TypeDefinition(SuperType.Create<WvVoid>(), "On Click")];

    /// <summary>The button; the one on this object when not set.</summary>
    public Button? m_button;

    Action? m_onClick;

    protected override void OnEnable()
    {
        if (!EngineObject.Exists(m_button)) m_button = GetComponent<Button>();
        m_onClick ??= Click;
        m_button?.onClick.AddListener(m_onClick);
    }

    protected override void OnDisable()
    {
        if (m_onClick is not null && EngineObject.Exists(m_button)) m_button!.onClick.RemoveListener(m_onClick);
    }

    void Click()
    {
        for (int i = 0; i < m_boundMembers.Count; i++)
        {
            Configure(i);
            Compiled<IWvVoidReturn>().GetWvVoidValue(m_boundMembers[i], null);
        }
    }

    public override IReadOnlyList<TypeDefinition> GetSupportedTypeDefinitions() => s_slots;

    public override string GetToolTip() => "Runs a bound action when the button is clicked";
}
