using Engine.Threading;
using Engine.UI;
using Fashion;

namespace Common;

/// <summary>The portrait button of a leaderboard row: another player's row shows that player's look (a plain badge when the row
/// carries none) and opens the player's profile; the player's own row has none. The portrait is baked only while the button shows
/// inside the list's masked window (its badge is not culled), so a long board borrows few portrait tiles.</summary>
public sealed class LeaderboardProfileButton : Component
{
    public const float Size = 44;

    private LeaderboardInfo? _entry;
    private bool _watching;

    public Button? ProfileButton { get; set; }
    public ProfileIconUiCustomLookHandler? ProfileIcon { get; set; }
    public GameObject? DefaultIconObject { get; set; }

    /// <summary>Hears the badge leave and enter the list's window.</summary>
    public MaskableGraphicOffscreenCallbackHandler? Visibility { get; set; }

    public LeaderboardInfo? Entry => _entry;

    /// <summary>Whether the button shows inside the list's window.</summary>
    public bool IsInViewableWindow => Visibility?.Graphic is { Culled: false };

    private bool HasLook => _entry?.HasMetadata() == true;

    public static LeaderboardProfileButton Add(RectTransform row, float x)
    {
        var rect = UiParts.Rect("ProfileButton", row, x, 0, Size, Size);
        var badge = UiParts.Art(rect, "art/ui/badge_teal", ImageType.Simple);
        var fallback = UiParts.Icon(rect, "art/icons/star", 0, 0, 26);
        fallback.RaycastTarget = false;
        var icon = UiParts.Rect("ProfileIcon", rect, 0, 0, Size - 4, Size - 4).GameObject.AddComponent<ProfileIconUiCustomLookHandler>();
        icon.GameObject.SetActive(false);
        var visibility = rect.GameObject.AddComponent<MaskableGraphicOffscreenCallbackHandler>(h => h.Graphic = badge);
        var button = rect.GameObject.AddComponent<Button>();
        var profile = rect.GameObject.AddComponent<LeaderboardProfileButton>(b =>
            (b.ProfileButton, b.ProfileIcon, b.DefaultIconObject, b.Visibility) = (button, icon, fallback.GameObject, visibility));
        button.OnClick.AddListener(profile.OnProfileClick);
        return profile;
    }

    /// <summary>Shows the button for another player's row, with that row's look when it has one.</summary>
    public void Show(LeaderboardInfo info, bool isPlayer)
    {
        _entry = isPlayer ? null : info;
        GameObject.SetActive(!isPlayer);
        ProfileIcon?.Release();
        DefaultIconObject?.SetActive(!HasLook);
        ProfileIcon?.UpdateOutfitViewToMatchProfile(HasLook ? FashionOutfitData.TryCreate(_entry!.Metadata, false) : null);
        ShowPortrait(_watching && IsInViewableWindow);
    }

    public void OnProfileClick()
    {
        if (_entry is null || Runtime.Singletons.Get<Events2.IPlayerProfileViews>() is not { } profiles)
            return;
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        profiles.OpenLeaderboardProfile(_entry).Forget("[LeaderboardProfileButton] opening a profile");
    }

    /// <summary>Placed by now: the badge's cull state is brought up to date, then each change shows or hides the portrait.</summary>
    protected override void Start()
    {
        Visibility?.Graphic?.UpdateCulling();
        _watching = true;
        ShowPortrait(IsInViewableWindow);
        Watch();
    }

    private void Watch()
    {
        Visibility?.SetOnVisibleCallback(() => OnWindowChanged(true));
        Visibility?.SetOnInvisibleCallback(() => OnWindowChanged(false));
    }

    private void OnWindowChanged(bool inside)
    {
        Watch();
        ShowPortrait(inside);
    }

    /// <summary>Inside the window a look shows and borrows its portrait tile; outside the tile goes back and the portrait waits hidden.</summary>
    private void ShowPortrait(bool inside)
    {
        if (ProfileIcon is null)
            return;
        var shown = inside && HasLook;
        ProfileIcon.GameObject.SetActive(shown);
        if (!shown)
            ProfileIcon.Release();
        else if (ProfileIcon.MyProfileIcon is null)
            ProfileIcon.Initialize();
    }
}
