using Brask.Lattice.Weave;
using Deepbite.Engine.UI;

namespace Brask.Lattice.Facet;

/// <summary>
/// Puts a bound start text into the text field on its own object and hands every new text of the
/// field to its second bound member's action (also a text written by the start value).
/// </summary>
public sealed class InputBoxBinder : BaseBinder
{
    static readonly IReadOnlyList<TypeDefinition> s_slots =
    [
        new TypeDefinition(SuperType.Create<string>(), "Start Value"),
        new TypeDefinition(SuperType.Create<WvVoid>(), "On Value Changed", SuperType.Create<string>()),
    ];

    /// <summary>The text field; the one on this object after a reset.</summary>
    public InputField? m_inputField;

    Action<string>? m_listener;
    InputField? m_listenedField;

    protected override void Awake()
    {
        if (!EngineObject.Exists(m_inputField)) m_inputField = GetComponent<InputField>();
        if (m_inputField is null) return;
        m_listener = _ => OnValueChanged();
        m_listenedField = m_inputField;
        m_listenedField.onValueChanged.AddListener(m_listener);
    }

    protected override void OnDestroy()
    {
        if (m_listener is not null && m_listenedField is not null) m_listenedField.onValueChanged.RemoveListener(m_listener);
        m_listener = null;
        m_listenedField = null;
    }

    /// <summary>Slot 0 writes the bound start text into the field.</summary>
    public override void Configure(int index)
    {
        base.Configure(index);
        if (index != 0) return;
        string? start = Compiled<IStringReturn>().GetStringValue(m_boundMembers[index], null);
        if (EngineObject.Exists(m_inputField)) m_inputField!.text = start ?? "";
    }

    /// <summary>Takes the text field on this object.</summary>
    public override void Reset() => m_inputField = GetComponent<InputField>();

    /// <summary>Runs the second bound member's action with the field's text, when that member reads a data manager.</summary>
    public void OnValueChanged()
    {
        if (m_boundMembers.Count < 2 || !m_boundMembers[1].isBinderParameter || !EngineObject.Exists(m_inputField)) return;
        var text = new StringBindType { stringValue = m_inputField!.text };
        Compiled<IWvVoidReturn>().GetWvVoidValue(m_boundMembers[1], [text]);
    }

    public override IReadOnlyList<TypeDefinition> GetSupportedTypeDefinitions() => s_slots;

    public override string GetToolTip() => "Set the value in the input box and recieve on changed with new value";
}
