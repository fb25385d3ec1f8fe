using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>One boost on the level-start dialog: its picture, how many the player owns (or the time left of an unlimited
/// window), a check mark while chosen, and a lock below its level. Only an owned or unlimited boost can be chosen; choosing one
/// the player has none of opens its quick shop (a plus shows it), whose purchase chooses it.</summary>
public sealed class BoostToggle : Component
{
    public BoosterOrPowerupInfo? Info { get; set; }
    public Image? Icon { get; set; }
    public TextElement? CountText { get; set; }
    public GameObject? Check { get; set; }
    public GameObject? Lock { get; set; }
    public Button? Button { get; set; }
    public GameObject? PlusIcon { get; set; }
    public IBoostQuickShop? BoosterShopPopup { get; set; }
    public CanvasGroup? PanelParentGroup { get; set; }

    private int _level;

    public bool IsOn { get; private set; }
    public bool IsUnlocked { get; private set; }

    public int Number => Info?.NumKey ?? 0;

    public static BoostToggle Create(RectTransform parent, BoosterOrPowerupInfo info, float x)
    {
        var rect = UiParts.Rect("Boost" + info.NumKey, parent, x, 0, 110, 110);
        UiParts.Art(rect, "art/ui/panel");
        var button = rect.GameObject.AddComponent<Button>();
        var icon = UiParts.Icon(rect, info.Texture ?? "", 0, 4, 84);
        var countRect = UiParts.Rect("Count", rect, 34, -38, 56, 32);
        UiParts.Art(countRect, "art/ui/badge_pink").RaycastTarget = false;
        var count = UiParts.Label(UiParts.Rect("Text", countRect, 0, 1, 54, 28), "", 20, colour: Color.White);
        var check = UiParts.Icon(rect, "art/icons/check", -34, -36, 40).GameObject;
        var padlock = UiParts.Icon(rect, "art/icons/lock", 0, 4, 64).GameObject;
        var plus = UiParts.Rect("Plus", rect, 34, -38, 40, 40);
        UiParts.Art(plus, "art/ui/badge_teal").RaycastTarget = false;
        UiParts.Label(UiParts.Rect("Text", plus, 0, 2, 36, 36), "+", 30, colour: Color.White);
        var toggle = rect.GameObject.AddComponent<BoostToggle>(t =>
        {
            t.Info = info;
            t.Icon = icon;
            t.CountText = count;
            t.Check = check;
            t.Lock = padlock;
            t.Button = button;
            t.PlusIcon = plus.GameObject;
        });
        button.OnClick.AddListener(toggle.Toggle);
        return toggle;
    }

    public bool CanChoose(ProgressionHandler progression) =>
        IsUnlocked && (progression.GetBoostCount(Number) > 0 || IsInfinite(progression));

    public bool IsInfinite(ProgressionHandler progression) => !progression.HasInfiniteTimeExpired(StatDescriptions.INFINITE_BOOST_END_TIME + Number);

    /// <summary>Shows the boost for the level about to be played; a boost that can no longer be chosen is switched off.</summary>
    public void Refresh(int level)
    {
        if (ProgressionHandler.Existing is not { } progression || Info is null)
            return;
        _level = level;
        IsUnlocked = level >= Info.Level;
        if (!CanChoose(progression))
            IsOn = false;
        Lock?.SetActive(!IsUnlocked);
        Check?.SetActive(IsOn);
        if (Icon is not null)
            Icon.Color = IsUnlocked ? Color.White : new Color(150, 150, 150, 160);
        var empty = IsUnlocked && !CanChoose(progression);
        PlusIcon?.SetActive(empty && BoosterShopPopup is not null);
        if (CountText is not null)
        {
            CountText.Transform.Parent?.GameObject.SetActive(IsUnlocked && !(empty && BoosterShopPopup is not null));
            CountText.Text = IsInfinite(progression) ? InfiniteLivesRewardIcon.Length(RemainingMinutes(progression)) : progression.GetBoostCount(Number).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void Toggle()
    {
        if (ProgressionHandler.Existing is not { } progression)
            return;
        if (IsUnlocked && !CanChoose(progression) && BoosterShopPopup is { } shop)
        {
            shop.OpenDialog(Number, this, PanelParentGroup);
            return;
        }
        if (!CanChoose(progression))
            return;
        IsOn = !IsOn;
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        Check?.SetActive(IsOn);
    }

    /// <summary>After a quick purchase: the new count shows and the boost is chosen.</summary>
    public void OnCompletePurchase()
    {
        if (ProgressionHandler.Existing is not { } progression || Info is null)
            return;
        IsOn = CanChoose(progression);
        Refresh(_level);
    }

    private int RemainingMinutes(ProgressionHandler progression) =>
        (int)Math.Ceiling(Math.Max(0, (progression.GetInfiniteEndTime(StatDescriptions.INFINITE_BOOST_END_TIME + Number) - Runtime.Clock.UtcNow).TotalMinutes));
}
