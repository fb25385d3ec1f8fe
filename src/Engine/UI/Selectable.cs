/*
 * Records press and hover from pointer events, derives one state from them on demand and writes
 * that state's tint to the target graphic in LateUpdate. The state itself is not stored, so a
 * change of selection or interactability shows at the next LateUpdate without any notification.
 */
namespace Engine.UI;

/// <summary>A control that can be interactable or not and tints its target graphic by state. Canvas groups above it can make it non-interactable.</summary>
public class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _pressed;
    private bool _hovered;

    public bool Interactable { get; set; } = true;
    public Graphic? TargetGraphic { get; set; }
    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public RectTransform RectTransform => GameObject.GetOrAddComponent<RectTransform>();

    public SelectionState CurrentState
    {
        get
        {
            // The order of the tests is the priority: disabled hides a press, a press hides
            // hovering, and hovering hides selection.
            if (!IsInteractable())
                return SelectionState.Disabled;
            if (_pressed)
                return SelectionState.Pressed;
            if (_hovered)
                return SelectionState.Highlighted;
            return EventSystem.Current?.CurrentSelectedGameObject == GameObject ? SelectionState.Selected : SelectionState.Normal;
        }
    }

    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(GameObject);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable())
            _pressed = true;
    }

    /// <summary>
    /// Clears without checking interactability, so a control disabled during a press does not
    /// return to Pressed when enabled again.
    /// </summary>
    public virtual void OnPointerUp(PointerEventData eventData) => _pressed = false;

    public virtual void OnPointerEnter(PointerEventData eventData) => _hovered = true;

    public virtual void OnPointerExit(PointerEventData eventData) => _hovered = false;

    /// <summary>
    /// A graphic assigned before Awake is kept; otherwise the one on this object is used.
    /// </summary>
    protected internal override void Awake() => TargetGraphic ??= GameObject.GetComponent<Graphic>();

    protected internal override void LateUpdate()
    {
        if (TargetGraphic is null)
            return;
        TargetGraphic.TransitionTint = CurrentState switch
        {
            SelectionState.Highlighted => Colors.Highlighted,
            SelectionState.Pressed => Colors.Pressed,
            SelectionState.Selected => Colors.Selected,
            SelectionState.Disabled => Colors.Disabled,
            _ => Colors.Normal,
        };
    }
}
