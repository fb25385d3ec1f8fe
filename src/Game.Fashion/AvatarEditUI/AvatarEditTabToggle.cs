/*
 * Ties one toggle to one page object, one dot and two background sprites. Create builds the tab
 * switched off in looks, and Select and Deselect then swap the page and the sprite together, so
 * the visible page always matches the lit tab. ShowFirst reaches the same look by a quieter path,
 * and locking changes only whether the tab can be tapped and how strongly its background is drawn.
 */
using Engine.Assets;
using Engine.Rendering;
using Engine.UI;

namespace Fashion;

/// <summary>The tab of one avatar attribute: switched on it shows its page (recording, while the onboarding runs, that the
/// player opened it) and hides its notification dot; switched off it hides the page.</summary>
public sealed class AvatarEditTabToggle : TabToggle
{
    public const float Width = 150;

    public FashionAvatarAttribute Attribute { get; set; }
    public GameObject? PageObject { get; set; }
    public GameObject? NotificationObject { get; set; }

    public static AvatarEditTabToggle Create(Component parent, string caption, FashionAvatarAttribute attribute, float x, float y, GameObject page)
    {
        var rect = UiParts.Rect("Tab_" + attribute, parent, x, y, Width, 58);
        var background = UiParts.Art(rect, PillTab.UnselectedArt);
        // The label and the dot let taps through, so they land on the tab's background beneath.
        UiParts.Label(UiParts.Rect("Label", rect, 0, 3, Width - 20, 44), caption, 24, colour: Color.White).RaycastTarget = false;
        // With a Width of 150 the dot's x is 150 / 2 - 10 = 65, near the tab's right end.
        var dot = UiParts.Rect("NotificationDot", rect, Width / 2 - 10, 22, 24, 24);
        UiParts.Art(dot, "art/ui/badge_pink", ImageType.Simple).RaycastTarget = false;
        var toggle = rect.GameObject.AddComponent<Toggle>();
        var art = GameAssets.For(parent.Runtime);
        return rect.GameObject.AddComponent<AvatarEditTabToggle>(t =>
        {
            (t.Toggle, t.Attribute, t.PageObject, t.NotificationObject, t.BackgroundImage) = (toggle, attribute, page, dot.GameObject, background);
            (t.OnSprite, t.OffSprite) = (art.LoadSprite(PillTab.SelectedArt, out _), art.LoadSprite(PillTab.UnselectedArt, out _));
        });
    }

    public override void Select()
    {
        // Only a selection made while the onboarding runs counts as seen; the dot below is hidden
        // either way.
        if (AvatarCreationManager.IsRunning)
            AvatarCreationManager.Existing?.SaveTabSeen(Attribute);
        ToggleNotificationDot(false);
        PageObject?.SetActive(true);
        ShowBackground(OnSprite);
    }

    /// <summary>On, with its page, before the player has touched the tabs.</summary>
    public void ShowFirst()
    {
        // Without notifying, the toggle does not lead into Select, so the tab is not saved as seen
        // and its dot stays as it was.
        Toggle?.SetIsOnWithoutNotify(true);
        PageObject?.SetActive(true);
        ShowBackground(OnSprite);
    }

    public override void Deselect()
    {
        PageObject?.SetActive(false);
        ShowBackground(OffSprite);
    }

    public void ToggleNotificationDot(bool isOn) => NotificationObject?.SetActive(isOn);

    public void LockTab() => SetInteractable(false);

    public void UnlockTab() => SetInteractable(true);

    private void SetInteractable(bool interactable)
    {
        if (Toggle is not null)
            Toggle.Interactable = interactable;
        // White leaves the sprite's own colours; the locked tint keeps them at 110 of 255, about
        // 43 percent opacity.
        if (BackgroundImage is not null)
            BackgroundImage.Color = interactable ? Color.White : new Color(255, 255, 255, 110);
    }
}
