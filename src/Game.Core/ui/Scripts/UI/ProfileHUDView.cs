using Engine.UI;

namespace Common;

/// <summary>The profile button of a menu's HUD: pressing it runs <see cref="OnButtonPress"/>; it can be turned off while a page
/// that owns the HUD's place is open.</summary>
public abstract class ProfileHUDView : Component
{
    public Button? Button { get; set; }

    public virtual void ToggleButton(bool isOn)
    {
        if (Button is not null)
            Button.Interactable = isOn;
    }

    public abstract void SetProfileIcon();

    public abstract void OnButtonPress();

    protected override void Start() => Button?.OnClick.AddListener(OnButtonPress);
}
