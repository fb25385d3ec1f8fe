using Engine;
using Engine.Threading;
using Engine.UI;
using Fashion;

namespace Common;

/// <summary>The portrait button of a leaderboard row: another player's row shows that player's look (a plain badge when the row
/// carries none) and opens the player's profile; the player's own row has none. The portrait is baked only while the row is
/// inside the list's masked window, so a long board borrows few portrait tiles.</summary>
public sealed class LeaderboardProfileButton : Component
{
    public const float Size = 44;

    private LeaderboardInfo? _entry;
    private RectTransform? _window;

    public Button? ProfileButton { get; set; }
    public ProfileIconUiCustomLookHandler? ProfileIcon { get; set; }
    public GameObject? DefaultIconObject { get; set; }

    public LeaderboardInfo? Entry => _entry;

    public static LeaderboardProfileButton Add(RectTransform row, float x)
    {
        var rect = UiParts.Rect("ProfileButton", row, x, 0, Size, Size);
        UiParts.Art(rect, "art/ui/badge_teal", ImageType.Simple);
        var fallback = UiParts.Icon(rect, "art/icons/star", 0, 0, 26);
        fallback.RaycastTarget = false;
        var icon = UiParts.Rect("ProfileIcon", rect, 0, 0, Size - 4, Size - 4).GameObject.AddComponent<ProfileIconUiCustomLookHandler>();
        var button = rect.GameObject.AddComponent<Button>();
        var profile = rect.GameObject.AddComponent<LeaderboardProfileButton>(b => (b.ProfileButton, b.ProfileIcon, b.DefaultIconObject) = (button, icon, fallback.GameObject));
        button.OnClick.AddListener(profile.OnProfileClick);
        return profile;
    }

    /// <summary>Shows the button for another player's row, with that row's look when it has one.</summary>
    public void Show(LeaderboardInfo info, bool isPlayer)
    {
        _entry = isPlayer ? null : info;
        GameObject.SetActive(!isPlayer);
        ProfileIcon?.Release();
        var look = _entry?.HasMetadata() == true;
        DefaultIconObject?.SetActive(!look);
        ProfileIcon?.GameObject.SetActive(look);
        ProfileIcon?.UpdateOutfitViewToMatchProfile(look ? FashionOutfitData.TryCreate(_entry!.Metadata, false) : null);
    }

    public void OnProfileClick()
    {
        if (_entry is null || Game.App.QVDInstantiatedPopupDialogController.Instance is not { } popups)
            return;
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        popups.OpenLeaderboardProfile(_entry).Forget("[LeaderboardProfileButton] opening a profile");
    }

    /// <summary>Borrows the portrait tile while the row overlaps the list's window and gives it back when it leaves.</summary>
    protected override void Update()
    {
        if (ProfileIcon is null || _entry?.HasMetadata() != true)
            return;
        _window ??= GetComponentInParent<RectMask>()?.GetComponent<RectTransform>();
        var rect = GetComponent<RectTransform>()!;
        var inside = _window is null || rect.CanvasRect.IntersectsWith(_window.CanvasRect);
        if (inside == (ProfileIcon.MyProfileIcon is not null))
            return;
        if (inside)
            ProfileIcon.Initialize();
        else
            ProfileIcon.Release();
    }
}
