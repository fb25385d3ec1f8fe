/*
 * Builds the profile button and keeps the crown total on it current. Add creates the picture, the
 * label and the view; from then on Start, Update and ToggleButton all go through
 * SetRewardRoadCTAStatus, which compares the total with the last one shown. A press opens the
 * profile from the menu's dialogs and reports it to analytics.
 */
using System.Globalization;
using Common;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Game.App;

/// <summary>The main menu's profile button: the player's portrait on a gold ring with the crown total under it; pressing it opens
/// the player's own profile.</summary>
public sealed class QVDProfileHUDView : ProfileHUDView
{
    public const string ObjectName = "ProfileHUDButton";

    /// <summary>
    /// Starts at -1, which a total of 0 does not equal, so the first refresh writes the label even
    /// for a new player.
    /// </summary>
    private int _shownCrowns = -1;
    private bool _showClaimState = true;

    public TextElement? CrownsNumText { get; set; }

    public bool ShowClaimState => _showClaimState;

    /// <summary>Puts the button under the HUD's left end.</summary>
    public static QVDProfileHUDView Add(Canvas canvas)
    {
        var rect = UiParts.Rect(ObjectName, canvas, 0, 0, 76, 76);
        // Both anchors are the canvas's top left corner, so the position below means 50 to the
        // right and 136 down from it at any screen size.
        rect.AnchorMin = new System.Numerics.Vector2(0, 1);
        rect.AnchorMax = new System.Numerics.Vector2(0, 1);
        rect.AnchoredPosition = new System.Numerics.Vector2(50, -136);
        UiParts.Art(rect, "art/ui/badge_gold", ImageType.Simple);
        Fashion.ProfileIconUiHandler.Add(rect, 0, 2, 64);
        var pill = UiParts.Rect("Crowns", rect, 4, -38, 92, 30);
        UiParts.Art(pill, "art/ui/button_gold").RaycastTarget = false;
        UiParts.Icon(pill, "art/icons/crown", -34, 4, 30);
        var crowns = UiParts.Label(UiParts.Rect("Amount", pill, 10, 1, 60, 26), "0", 18, colour: Color.White);
        crowns.RaycastTarget = false;
        // Added before the view, whose setup below needs the finished button.
        var button = rect.GameObject.AddComponent<Button>();
        return rect.GameObject.AddComponent<QVDProfileHUDView>(v =>
        {
            v.Button = button;
            v.CrownsNumText = crowns;
        });
    }

    public override void ToggleButton(bool isOn)
    {
        base.ToggleButton(isOn);
        _showClaimState = isOn;
        SetRewardRoadCTAStatus();
    }

    /// <summary>
    /// Deliberately empty, so the base class's version does not run: the portrait is drawn by the
    /// ProfileIconUiHandler that Add attaches.
    /// </summary>
    public override void SetProfileIcon()
    {
    }

    /// <summary>Opens the player's profile and reports the press.</summary>
    public override void OnButtonPress()
    {
        // Without a store or the menu's dialogs the press is dropped before the sound and the
        // report, so analytics only counts presses that opened the profile.
        if (ProgressionHandler.Existing is null || MenuDialogs.Instance is not { } dialogs)
            return;
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        dialogs.Profile.OpenDialog();
        AnalyticsManager.Existing?.SendMenuButtonClicked("mainGame", "playerProfileScreen", "");
    }

    /// <summary>Shows the crown total with thousands separators.</summary>
    public void SetRewardRoadCTAStatus()
    {
        var crowns = ProgressionHandler.Existing?.GetExperience() ?? 0;
        // The total is polled, so this leaves early while it is unchanged and spares formatting
        // the text again. A missing label also returns before the total is remembered.
        if (CrownsNumText is null || crowns == _shownCrowns)
            return;
        _shownCrowns = crowns;
        // Grouping follows the player's culture: 12345 reads "12,345" in US English and "12.345"
        // in German.
        CrownsNumText.Text = crowns.ToString("N0", CultureInfo.CurrentCulture);
    }

    protected override void Start()
    {
        base.Start();
        SetProfileIcon();
        SetRewardRoadCTAStatus();
    }

    /// <summary>
    /// Polling each frame picks up crowns from any source without a change event.
    /// </summary>
    protected override void Update() => SetRewardRoadCTAStatus();
}
