/*
 * Assembles the full-screen voting dialog, using the contestant template twice and two private
 * helpers for the meter and the loading screen. Parts are built first and assigned together when
 * the dialog component is added to the canvas. The close button and back key come after that,
 * because they refer to the dialog. Creation order also sets what covers what: the loading screen
 * follows the meter and contestants and so lies over them, while the close button follows the
 * loading screen.
 */
using Common.Skinning;
using Engine.Rendering;
using Engine.UI;

namespace Events2;

/// <summary>Builds the voting dialog: the theme on top, the vote meter (or the time to the next round once its reward was
/// earned), two contestants side by side, and the loading screen with its leave button.</summary>
public static class VotingEventDialogTemplate
{
    public const int SortingOrder = 160;
    public const string ObjectName = "VotingEventDialog";

    public static VotingEventDialog Create(Runtime runtime)
    {
        var canvas = UiParts.Canvas(runtime, ObjectName, SortingOrder);
        var content = UiParts.Stretched("Content", canvas);
        var background = BackgroundImage.Cover(content, "art/backgrounds/menu_background");
        var ribbon = UiParts.Rect("ThemeRibbon", content, 0, 420, 380, 70);
        var ribbonArt = UiParts.Art(ribbon, "art/ui/button_pink");
        ribbonArt.RaycastTarget = false;
        var theme = ContestUiParts.Text(ribbon, "Theme", 0, 4, 340, 50, "", 32, colour: Color.White);
        ContestUiParts.Text(content, "Prompt", 0, 250, 460, 40, "Which look do you like best?", 26);
        var (meter, track, progress, rewardIcon) = Meter(content);
        // Takes exactly the meter's place, (0, 326) at 420 by 70, so the two are alternatives.
        // Neither is hidden here; the dialog receives both parents and has to show one at a time.
        var reset = UiParts.Rect("NextRound", content, 0, 326, 420, 70);
        UiParts.Art(reset, "art/ui/panel").RaycastTarget = false;
        ContestUiParts.Text(reset, "Caption", -70, 2, 240, 40, "Meter reward earned!\nNew round in", 18, bold: false);
        var resetTimer = SeasonPassUiParts.Timer(reset, 110, 0, 150);
        // The list runs from left to right. Cards 250 wide at -132 and 132 span -257 to -7 and 7
        // to 257, which leaves 14 between them; a wider card needs new x values.
        var displays = new List<VotingContestantDisplay> { VotingContestantDisplayTemplate.Create(content, -132), VotingContestantDisplayTemplate.Create(content, 132) };
        var (loading, quit) = Loading(content);
        var skin = content.GameObject.AddComponent<SkinningUI>();
        // The skin gets the background and the ribbon as its slots, in that order.
        ThemeSkin.AddSlots(skin, background, ribbonArt);
        // The component added is the QVD subclass, while callers see only the base type.
        var dialog = canvas.GameObject.AddComponent<QVDVotingEventDialog>(d =>
        {
            d.DialogCanvas = canvas;
            d.Contestants = displays;
            d.ThemeText = theme;
            (d.LoadingScreen, d.LoadingScreenQuitButton) = (loading, quit);
            (d.PopularVoteRewardTrackParent, d.PopularVoteRewardTrack, d.PopularVoteRewardProgressText) = (meter.GameObject, track, progress);
            (d.PopularVoteCollectDestination, d.PopularVoteRewardIcon) = (rewardIcon, rewardIcon);
            (d.PopularVoteRewardResetTimerParent, d.PopularVoteRewardResetTimer) = (reset.GameObject, resetTimer);
            d.SkinningUI = skin;
        });
        var close = UiParts.Rect("CloseButton", content, 226, 420, 64, 64);
        UiParts.Art(close, "art/ui/button_pink");
        UiParts.Label(UiParts.Rect("X", close, 0, 3, 50, 50), "x", 34, colour: Color.White);
        dialog.CloseButton = close.GameObject.AddComponent<Button>();
        dialog.CloseButton.OnClick.AddListener(dialog.CloseDialog);
        canvas.GameObject.AddComponent<DialogBackKey>(k => k.Dialog = dialog);
        CurrencyBarParts.AddTo(dialog, [CurrencyType.CURRENCY_1, CurrencyType.CURRENCY_2], anchorY: 0, fadesIn: true);
        return dialog;
    }

    /// <summary>
    /// Builds the caption, bar, progress text and reward place, and returns the four parts the
    /// dialog has to update or toggle. The caption is fixed and therefore not returned.
    /// </summary>
    private static (RectTransform Meter, Slider Track, TextElement Progress, RectTransform RewardIcon) Meter(RectTransform content)
    {
        var meter = UiParts.Rect("VoteMeter", content, 0, 326, 420, 70);
        UiParts.Art(meter, "art/ui/panel").RaycastTarget = false;
        ContestUiParts.Text(meter, "Caption", -60, 18, 260, 24, "Pick winners to fill the meter", 17, bold: false);
        var trackRect = UiParts.Rect("Track", meter, -60, -10, 260, 26);
        UiParts.Art(trackRect, "art/ui/progress_background").RaycastTarget = false;
        var fill = UiParts.Stretched("Fill", trackRect);
        UiParts.Art(fill, "art/ui/progress_fill_green").RaycastTarget = false;
        // The slider only displays progress: it cannot be dragged and moves in whole steps. It
        // resizes the fill rectangle, so the fill must exist first. Its range is not set here.
        var track = trackRect.GameObject.AddComponent<Slider>(s => (s.FillRect, s.WholeNumbers, s.Interactable) = (fill, true, false));
        var progress = ContestUiParts.Text(trackRect, "Progress", 0, 1, 200, 22, "", 18, colour: Color.White);
        // This one rectangle becomes both the place of the reward icon and the destination of the
        // flying votes, so moving it moves both.
        var rewardIcon = UiParts.Rect("RewardIcon", meter, 150, 0, 64, 64);
        return (meter, track, progress, rewardIcon);
    }

    /// <summary>
    /// Builds a translucent cover with a card, a spinner and a leave button. It returns the screen
    /// and the button separately, because each is switched on by itself.
    /// </summary>
    private static (GameObject Screen, Button Quit) Loading(RectTransform content)
    {
        var screen = UiParts.Stretched("LoadingScreen", content);
        // The raycast target is not turned off here as it is for the decorations, so the cover
        // catches clicks meant for the contestants beneath it.
        screen.GameObject.AddComponent<Image>(i => i.Color = new Color(60, 20, 50, 150));
        var card = UiParts.Rect("Card", screen, 0, 0, 420, 320);
        UiParts.Art(card, "art/ui/dialog_frame").RaycastTarget = false;
        UiParts.Icon(card, "art/icons/download_spinner", 0, 60, 80);
        ContestUiParts.Text(card, "Text", 0, -20, 360, 40, "Finding looks to vote on...", 24, colour: Color.White);
        var quit = UiParts.Button(card, "LeaveButton", "Leave", 0, -100, 220, "art/ui/button_grey");
        // Hidden separately from the screen: showing the loading screen does not bring up the
        // leave button until the dialog activates it too.
        quit.GameObject.SetActive(false);
        screen.GameObject.SetActive(false);
        return (screen.GameObject, quit);
    }
}
