using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>One tab of a <see cref="TabGroup"/>: a toggle whose background swaps between its on and off pictures; switched on it
/// tells the group its index and selects itself, switched off it deselects.</summary>
public abstract class TabToggle : Component
{
    private Action<int>? _onTabValueChanged;

    public Toggle? Toggle { get; set; }
    public Image? BackgroundImage { get; set; }
    public Sprite? OnSprite { get; set; }
    public Sprite? OffSprite { get; set; }
    public int TabIndex { get; private set; }

    public virtual void Init(ToggleGroup toggleGroup, int tabIndex, Action<int> onTabValueChanged)
    {
        TabIndex = tabIndex;
        _onTabValueChanged = onTabValueChanged;
        if (Toggle is null)
            return;
        Toggle.Group = toggleGroup;
        Toggle.OnValueChanged.AddListener(OnValueChanged);
    }

    public abstract void Select();

    public abstract void Deselect();

    public virtual void OnValueChanged(bool isOn)
    {
        if (isOn)
        {
            ShowBackground(OnSprite);
            _onTabValueChanged?.Invoke(TabIndex);
            Select();
        }
        else
        {
            ShowBackground(OffSprite);
            Deselect();
        }
    }

    /// <summary>Makes the tab the control that keyboard and pad navigation start from.</summary>
    public void AutoSelect()
    {
        if (Toggle is not null)
            EventSystem.Current?.SetSelectedGameObject(Toggle.GameObject);
    }

    protected void ShowBackground(Sprite? sprite)
    {
        if (BackgroundImage is not null && sprite is not null)
            BackgroundImage.Sprite = sprite;
    }
}
