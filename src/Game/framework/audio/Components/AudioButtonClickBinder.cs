using Brask.Lattice.Weave;
using Deepbite.Engine.UI;

namespace Brask.Lattice.AudioCore;

/// <summary>
/// Runs its bound actions (typically the sound manager's <c>PlaySound</c> with an interface sound key)
/// when its button is clicked, or when the back key is pressed if told to. A click that disables its
/// own button in the same frame still counts; a button that is not interactable takes no clicks.
/// </summary>
public sealed class AudioButtonClickBinder : BaseBinder, IPointerClickHandler
{
    [Stored] int m_parameterCount = 1;
    [Stored] Selectable? m_selectable = null;
    [Stored] bool m_clickOnBackButton = false;

    bool m_clickEnabled = true;
    TypeDefinition[] m_typeDefinitions = [ActionSlot()];
    int m_onDisableFrame = int.MinValue;

    static TypeDefinition ActionSlot() => new(SuperType.Create<WvVoid>(), "Returns Empty");

    /// <summary>One action slot per <c>m_parameterCount</c>, each taking a binding that returns <see cref="WvVoid"/>.</summary>
    public override IReadOnlyList<TypeDefinition> GetSupportedTypeDefinitions()
    {
        int count = Math.Max(0, m_parameterCount);
        if (m_typeDefinitions.Length != count)
        {
            m_typeDefinitions = new TypeDefinition[count];
            for (int i = 0; i < count; i++) m_typeDefinitions[i] = ActionSlot();
        }
        return m_typeDefinitions;
    }

    /// <inheritdoc/>
    public override string GetToolTip() => "Calls a function on click";

    protected override void OnEnable() => m_clickEnabled = true;

    protected override void OnDisable()
    {
        m_clickEnabled = false;
        m_onDisableFrame = Time.frameCount;
    }

    protected override void Update()
    {
        if (m_clickOnBackButton && Input.GetKeyDown(KeyCode.Escape)) Click();
    }

    /// <summary>The pointer click of the button.</summary>
    public void OnPointerClick(PointerEventData eventData) => Click();

    /// <summary>Runs the actions when enabled (or disabled this very frame) and the button is interactable.</summary>
    public void Click()
    {
        if (!m_clickEnabled && m_onDisableFrame != Time.frameCount) return;
        if (EngineObject.Exists(m_selectable) && !m_selectable!.IsInteractable()) return;
        PointerClicked();
    }

    /// <summary>Runs every bound action in order through the compiled binder.</summary>
    public void PointerClicked()
    {
        for (int i = 0; i < m_boundMembers.Count; i++)
        {
            Configure(i);
            Compiled<IWvVoidReturn>().GetWvVoidValue(m_boundMembers[i], null);
        }
    }
}
