namespace Engine.UI;

/// <summary>An on/off control; its graphic shows while on. In a group, turning one on turns the others off.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;
    private Graphic? _graphic;

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The mark shown while the toggle is on; it shows or hides with the value from the moment it is given.</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowGraphic();
        }
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Unregister(this);
            _group = value;
            _group?.Register(this);
            if (_isOn)
                _group?.NotifyToggleOn(this);
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        IsOn = !IsOn;
    }

    protected internal override void OnDestroy() => _group?.Unregister(this);

    private void Set(bool value, bool notify)
    {
        ShowGraphic();
        if (_isOn == value)
            return;
        if (!value && _group is { AllowSwitchOff: false } && _group.IsOnlyOn(this))
            return;
        _isOn = value;
        ShowGraphic();
        if (value)
            _group?.NotifyToggleOn(this, notify);
        if (notify)
            OnValueChanged.Invoke(value);
    }

    private void ShowGraphic()
    {
        if (_graphic is not null)
            _graphic.Enabled = _isOn;
    }
}
