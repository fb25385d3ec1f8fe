/*
 * Keeps an index into a list of options, mirrors the chosen option in the caption and opens a
 * DropdownList to change it. A click toggles between Show and Hide; an item of the open list calls
 * Pick, which sets Value and then hides the list. Both ways of setting the value end in Set, which
 * clamps, refreshes the caption and notifies. Disabling or destroying the drop-down closes its
 * list, which is a separate object and would otherwise stay open.
 */
namespace Engine.UI;

/// <summary>Shows the current option in its caption; a click opens the option list above all other UI, a pick sets the value and closes it,
/// a click outside the list closes it unchanged.</summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private int _value;
    private DropdownList? _list;

    public List<DropdownOption> Options { get; } = [];
    public TextElement? CaptionText { get; set; }
    public Image? CaptionImage { get; set; }
    public DropdownStyle Style { get; set; } = new();
    public UiEvent<int> OnValueChanged { get; } = new();

    /// <summary>The index of the chosen option, kept inside the options.</summary>
    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public bool IsExpanded => _list.IsAlive();

    /// <summary>The open list's root, while it is open.</summary>
    public GameObject? ListObject => IsExpanded ? _list!.GameObject : null;

    public void SetValueWithoutNotify(int index) => Set(index, notify: false);

    public void AddOptions(IEnumerable<string> texts)
    {
        Options.AddRange(texts.Select(static t => new DropdownOption(t)));
        // The value stays, but the option at its index may only exist now.
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        // Written to the field directly, so clearing does not raise OnValueChanged.
        _value = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        // The index can lie past the end when Options is empty or was shortened directly; the
        // caption is then blank.
        var option = _value < Options.Count ? Options[_value] : null;
        if (CaptionText is not null)
            CaptionText.Text = option?.Text ?? "";
        if (CaptionImage is not null)
        {
            CaptionImage.Sprite = option?.Image;
            CaptionImage.Enabled = option?.Image is not null;
        }
    }

    public void Show()
    {
        if (IsExpanded || !IsActiveAndEnabled || !IsInteractable() || Options.Count == 0)
            return;
        var canvas = GameObject.GetComponentInParent<Canvas>() ?? throw new InvalidOperationException($"drop-down '{Name}' is not on a canvas");
        _list = DropdownList.Open(this, canvas);
    }

    public void Hide()
    {
        if (!IsExpanded)
            return;
        _list!.Close();
        _list = null;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsExpanded)
            Hide();
        else
            Show();
    }

    internal void Pick(int index)
    {
        // Listeners run before the list closes. Picking the current option raises nothing and only
        // closes it.
        Value = index;
        Hide();
    }

    protected internal override void Start() => RefreshShownValue();

    protected internal override void OnDisable() => Hide();

    protected internal override void OnDestroy() => Hide();

    private void Set(int index, bool notify)
    {
        // Without options the upper bound would be -1 and Math.Clamp would throw. With 3 options,
        // 5 becomes 2 and -1 becomes 0.
        var clamped = Options.Count == 0 ? 0 : Math.Clamp(index, 0, Options.Count - 1);
        // Compared after clamping, so asking for 7 when the last option, 2, is already chosen
        // changes nothing.
        if (clamped == _value)
            return;
        _value = clamped;
        RefreshShownValue();
        if (notify)
            OnValueChanged.Invoke(_value);
    }
}
