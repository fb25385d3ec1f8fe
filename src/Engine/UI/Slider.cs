/*
 * Turns pointer positions into a value and the value into anchors for the fill and handle. Presses
 * and drags go through FollowPointer to NormalizedValue and Value; these and SetValueWithoutNotify
 * end in Set, which clamps, rounds, stores, updates the visuals and then notifies if asked.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>A value between a minimum and a maximum, set by pressing or dragging along its width; its fill and handle follow the value.</summary>
public sealed class Slider : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    private float _value;
    /// <summary>
    /// False until the first Set, so that call places the fill and handle even when the value
    /// equals the initial 0.
    /// </summary>
    private bool _visualsShown;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1;
    public bool WholeNumbers { get; set; }
    public RectTransform? FillRect { get; set; }
    public RectTransform? HandleRect { get; set; }
    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>Raised when a pointer presses on the slider and when it lets go.</summary>
    public UiEvent OnPointerPressed { get; } = new();
    public UiEvent OnPointerReleased { get; } = new();

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        // An empty range reports 0 instead of dividing by zero.
        get => MaxValue == MinValue ? 0 : (_value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + (MaxValue - MinValue) * value;
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        // The value jumps to the pressed point before OnPointerPressed is raised, so its handlers
        // read the new value.
        FollowPointer(eventData);
        if (IsActiveAndEnabled && IsInteractable())
            OnPointerPressed.Invoke();
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        OnPointerReleased.Invoke();
    }

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData) => FollowPointer(eventData);

    private void FollowPointer(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        var area = RectTransform.CanvasRect;
        var point = RectTransform.ScreenToCanvas(eventData.Position);
        // A pointer at 150 over an area starting at 100 and 200 wide gives 0.25; beyond either end
        // it holds at 0 or 1. An area without width would divide by zero, so it is skipped.
        if (area.Width > 0)
            NormalizedValue = Math.Clamp((point.X - area.Left) / area.Width, 0, 1);
    }

    private void Set(float newValue, bool notify)
    {
        // Ordering the bounds allows MinValue above MaxValue, where Math.Clamp would throw; the
        // slider then runs backwards.
        var clamped = Math.Clamp(newValue, Math.Min(MinValue, MaxValue), Math.Max(MinValue, MaxValue));
        // Midpoints round to the even number: 2.5 becomes 2 and 3.5 becomes 4.
        if (WholeNumbers)
            clamped = MathF.Round(clamped);
        var changed = clamped != _value;
        if (!changed && _visualsShown)
            return;
        _value = clamped;
        _visualsShown = true;
        UpdateVisuals();
        // Raised last, so handlers see the stored value and the moved visuals.
        if (notify && changed)
            OnValueChanged.Invoke(_value);
    }

    private void UpdateVisuals()
    {
        var fraction = NormalizedValue;
        if (FillRect is not null)
        {
            FillRect.AnchorMin = Vector2.Zero;
            FillRect.AnchorMax = new Vector2(fraction, 1);
            // With no size of its own, the fill spans exactly its anchors, from the left edge to
            // the fraction.
            FillRect.SizeDelta = Vector2.Zero;
            FillRect.AnchoredPosition = Vector2.Zero;
        }
        if (HandleRect is not null)
        {
            // Both anchors share one X, so the handle keeps its own width and only its position
            // follows the value.
            HandleRect.AnchorMin = new Vector2(fraction, 0);
            HandleRect.AnchorMax = new Vector2(fraction, 1);
            HandleRect.AnchoredPosition = Vector2.Zero;
        }
    }
}
