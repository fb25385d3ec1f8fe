namespace Engine.UI;

/// <summary>Runs its click listeners on a click while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData eventData) => Press();

    /// <summary>Runs the click listeners as a tap would, so only while the button shows and is interactable; false when it is not.</summary>
    public bool Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable())
            return false;
        OnClick.Invoke();
        return true;
    }
}
