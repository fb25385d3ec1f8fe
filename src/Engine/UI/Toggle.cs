namespace Engine.UI;

/// <summary>An on/off control; its graphic shows while on. In a group, turning one on turns the others off.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The mark shown while the toggle is on.</summary>
    public Graphic? Graphic { get; set; }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Unregister(this);
            group = value;
            group?.Register(this);
            if (isOn)
                group?.NotifyToggleOn(this);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        IsOn = !IsOn;
    }

    protected internal override void OnDestroy() => group?.Unregister(this);

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
            return;
        if (!value && group is { AllowSwitchOff: false } && group.IsOnlyOn(this))
            return;
        isOn = value;
        if (Graphic is not null)
            Graphic.Enabled = value;
        if (value)
            group?.NotifyToggleOn(this, notify);
        if (notify)
            OnValueChanged.Invoke(value);
    }
}
