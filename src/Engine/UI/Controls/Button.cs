namespace Deepbite.Engine.UI;

/// <summary>A control that raises <see cref="onClick"/> when clicked with the left button or submitted, only while interactable, enabled and active.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    /// <summary>Raised on a click or submit.</summary>
    public GameEvent onClick = new();

    /// <inheritdoc/>
    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        Press();
    }

    /// <inheritdoc/>
    public virtual void OnSubmit(BaseEventData eventData)
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        Press();
        FlashPressed();
    }

    void Press()
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        onClick.Invoke();
    }
}
