using Brask.Lattice.Weave;
using Deepbite.Engine.UI;

namespace Brask.Lattice.Facet;

/// <summary>
/// Runs its bound actions, in slot order, when its object is clicked (and, when asked, when the back
/// key is pressed), while enabled and while the optional gating control is interactable. A data change
/// never runs an action.
/// </summary>
public class ButtonClickBinder : BaseBinder, IPointerClickHandler
{
    /// <summary>The number of action slots (1 to 6).</summary>
    public int m_parameterCount = 1;

    /// <summary>While this control is not interactable, clicks are ignored.</summary>
    public Selectable? m_selectable;

    /// <summary>Whether the escape key counts as a click.</summary>
    public bool m_clickOnBackButton;

    /// <summary>Whether clicks are taken (follows the enabled state).</summary>
    [NonStored] public bool m_clickEnabled = true;

    [NonStored] List<TypeDefinition> m_typeDefinitions = [Slot()];

    /// <summary>The action slots, rebuilt when the slot count changed.</summary>
    public override IReadOnlyList<TypeDefinition> GetSupportedTypeDefinitions() => Slots(ref m_typeDefinitions, m_parameterCount, Slot);

    /// <summary><paramref name="count"/> slots made by <paramref name="make"/>, kept in <paramref name="cache"/> until the count changes.</summary>
    protected static List<TypeDefinition> Slots(ref List<TypeDefinition> cache, int count, Func<TypeDefinition> make)
    {
        if (cache.Count == Math.Max(0, count)) return cache;
        var slots = new List<TypeDefinition>(Math.Max(0, count));
        for (int i = 0; i < count; i++) slots.Add(make());
        return cache = slots;
    }

    static TypeDefinition Slot() => new(SuperType.Create<WvVoid>(), "Returns Empty");

    protected override void OnEnable() => m_clickEnabled = true;

    protected override void OnDisable() => m_clickEnabled = false;

    protected override void Update()
    {
        if (m_clickOnBackButton && Input.GetKeyDown(KeyCode.Escape)) OnPointerClick(null);
    }

    /// <summary>A click (or the back key, without event data): runs the actions when clicks are taken and the control allows it.</summary>
    public virtual void OnPointerClick(PointerEventData? eventData)
    {
        if (!m_clickEnabled) return;
        if (EngineObject.Exists(m_selectable) && !m_selectable!.IsInteractable()) return;
        PointerClicked();
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => OnPointerClick(eventData);

    /// <summary>Configures each bound member in order and runs its action.</summary>
    public virtual void PointerClicked()
    {
        for (int i = 0; i < m_boundMembers.Count; i++)
        {
            Configure(i);
            Compiled<IWvVoidReturn>().GetWvVoidValue(m_boundMembers[i], null);
        }
    }

    public override string GetToolTip() => "Calls a function on click";
}
