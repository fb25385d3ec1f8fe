/*
 * Ties one avatar attribute's tab to its page. Create builds the background, label and dot and
 * subscribes OnValueChanged to the Toggle, which from then on drives Select and Deselect. Locking
 * is independent of selection: it changes whether the toggle reacts and how strongly the
 * background is tinted, not which page is open.
 */
using Common;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Fashion;

/// <summary>The tab of one avatar attribute: switched on it shows its page (recording, while the onboarding runs, that the
/// player opened it) and hides its notification dot; switched off it hides the page.</summary>
public sealed class AvatarEditTabToggle : Component
{
    public const float Width = 150;

    public Toggle? Toggle { get; set; }
    public FashionAvatarAttribute Attribute { get; set; }
    public GameObject? PageObject { get; set; }
    public GameObject? NotificationObject { get; set; }
    public Image? Background { get; set; }

    public static AvatarEditTabToggle Create(Component parent, string caption, FashionAvatarAttribute attribute, float x, float y, GameObject page)
    {
        var rect = UiParts.Rect("Tab_" + attribute, parent, x, y, Width, 58);
        var background = UiParts.Art(rect, PillTab.UnselectedArt);
        UiParts.Label(UiParts.Rect("Label", rect, 0, 3, Width - 20, 44), caption, 24, colour: Color.White).RaycastTarget = false;
        // With Width at 150 the dot's x comes to 65, and it moves along if Width changes.
        var dot = UiParts.Rect("NotificationDot", rect, Width / 2 - 10, 22, 24, 24);
        UiParts.Art(dot, "art/ui/badge_pink", ImageType.Simple).RaycastTarget = false;
        var toggle = rect.GameObject.AddComponent<Toggle>();
        var tab = rect.GameObject.AddComponent<AvatarEditTabToggle>(t =>
            (t.Toggle, t.Attribute, t.PageObject, t.NotificationObject, t.Background) = (toggle, attribute, page, dot.GameObject, background));
        // Subscribing after the initialiser has run means the handler finds the page, dot and
        // background already set.
        toggle.OnValueChanged.AddListener(tab.OnValueChanged);
        return tab;
    }

    public void OnValueChanged(bool isOn)
    {
        if (isOn)
            Select();
        else
            Deselect();
    }

    public void Select()
    {
        // Outside the onboarding nothing is recorded, but the dot is cleared and the page shown
        // all the same.
        if (AvatarCreationManager.IsRunning)
            AvatarCreationManager.Existing?.SaveTabSeen(Attribute);
        ToggleNotificationDot(false);
        PageObject?.SetActive(true);
        ShowSelected(true);
    }

    /// <summary>On, with its page, before the player has touched the tabs.</summary>
    public void ShowFirst()
    {
        // Switching on without notifying keeps Select from running, which would record the tab as
        // seen and clear its dot although the player has not opened it.
        Toggle?.SetIsOnWithoutNotify(true);
        PageObject?.SetActive(true);
        ShowSelected(true);
    }

    /// <summary>
    /// The dot is left as it is, so a tab switched off keeps whatever notification state it had.
    /// </summary>
    public void Deselect()
    {
        PageObject?.SetActive(false);
        ShowSelected(false);
    }

    public void ToggleNotificationDot(bool isOn) => NotificationObject?.SetActive(isOn);

    public void LockTab() => SetInteractable(false);

    public void UnlockTab() => SetInteractable(true);

    private void SetInteractable(bool interactable)
    {
        if (Toggle is not null)
            Toggle.Interactable = interactable;
        // White at alpha 110 of 255 leaves the art about 43 percent opaque, marking the tab as
        // locked.
        if (Background is not null)
            Background.Color = interactable ? Color.White : new Color(255, 255, 255, 110);
    }

    private void ShowSelected(bool selected)
    {
        // Only the sprite changes here, so a locked tab keeps its dimmed colour when its selection
        // changes.
        if (Background is not null)
            Background.Sprite = Engine.Assets.GameAssets.For(Runtime).LoadSprite(selected ? PillTab.SelectedArt : PillTab.UnselectedArt, out _);
    }
}
