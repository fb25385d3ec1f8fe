/*
 * Assembles the contest's panel for the contest page and returns its component with all parts
 * assigned. Three layers share the panel's area, from back to front: the unlocked view, a tint and
 * the locked view. The status text is added to the panel itself after them, so it belongs to
 * neither view and can serve both. Apart from the spinner, the parts laid out here start active,
 * so the panel component has to pick the view, the button and the indicators that fit the
 * contest's state.
 */
using Common.Skinning;
using Engine.Rendering;
using Engine.UI;
using Fashion;

namespace Events2;

/// <summary>Builds the game's contest panel: the theme ribbon, the player's look on the left, the status, timer and reward
/// at stake on the right and the action buttons below; the locked look covers it with the level it opens at.</summary>
public static class VotingEventPanelTemplate
{
    /// <summary>
    /// The contest page also uses this width for the container of its panels. The parts inside are
    /// placed by fixed numbers, so a new width or height does not move them.
    /// </summary>
    public const float Width = 480;
    public const float Height = 560;

    /// <summary>
    /// Takes the runtime from the parent's object and sets a fixed size, which a layout group
    /// without forced expansion can stack as it is.
    /// </summary>
    public static VotingEventPanel Create(Transform parent)
    {
        var rect = new GameObject(parent.GameObject.Runtime, "VotingEventPanel", parent).AddComponent<RectTransform>();
        rect.SizeDelta = new System.Numerics.Vector2(Width, Height);
        var frame = UiParts.Art(rect, "art/ui/panel");
        frame.RaycastTarget = false;
        var unlocked = UiParts.Stretched("Unlocked", rect);
        var tint = UiParts.Stretched("LockedTint", rect);
        // The inset of 14 on each side keeps the tint off the panel's border and leaves an area of
        // 452 by 532.
        tint.Stretch(left: 14, right: 14, bottom: 14, top: 14);
        tint.GameObject.AddComponent<Image>(i => (i.Color, i.RaycastTarget) = (new Color(60, 20, 50, 40), false));
        var locked = UiParts.Stretched("Locked", rect);
        var ribbon = UiParts.Rect("ThemeRibbon", unlocked, 0, 236, 400, 60);
        var ribbonArt = UiParts.Art(ribbon, "art/ui/button_pink");
        ribbonArt.RaycastTarget = false;
        var theme = ContestUiParts.Text(ribbon, "Theme", 0, 3, 360, 44, "", 28, colour: Color.White);
        var look = UiParts.Rect("Look", unlocked, -110, 20, 220, 360);
        UiParts.Art(look, "art/ui/panel").RaycastTarget = false;
        var image = look.GameObject.AddComponent<RawImage>(i => i.RaycastTarget = false);
        // The view is given the raw image made just above as its output, with a full-body snapshot
        // and a texture of 336 by 512.
        var outfit = look.GameObject.AddComponent<FashionOutfitUIView>(v => (v.RawImage, v.TexSize, v.SnapshotType) = (image, (336, 512), FashionOutfitViewSnapshotType.FULL_BODY));
        var timerParent = UiParts.Rect("TimerArea", unlocked, 110, 80, 210, 90);
        var timerStatus = ContestUiParts.Text(timerParent, "TimerStatus", 0, 24, 210, 30, "", 20, bold: false);
        var timer = SeasonPassUiParts.Timer(timerParent, 0, -16, 190);
        var rewardParent = UiParts.Rect("Reward", unlocked, 110, -50, 210, 140);
        ContestUiParts.Text(rewardParent, "Caption", 0, 52, 210, 30, "Reward", 22, bold: false);
        var rewardSlot = UiParts.Rect("RewardIcon", rewardParent, 0, -14, 96, 96);
        // Spans 90 to 150 in height and so overlaps the timer area, which spans 35 to 125 in the
        // same column; shown together, the two would collide.
        var complete = UiParts.Rect("ResultsIn", unlocked, 110, 120, 210, 60);
        UiParts.Art(complete, "art/ui/button_gold").RaycastTarget = false;
        ContestUiParts.Text(complete, "Text", 0, 3, 190, 44, "Results are in!", 22, colour: Color.White);
        // The enter, vote and results buttons share one position and size, so only one may be
        // active at a time. The spinner further down is centred on the same point.
        var enter = UiParts.Button(unlocked, "EnterButton", "Enter a look", 0, -216, 300, "art/ui/button_green");
        var vote = UiParts.Button(unlocked, "VoteButton", "Vote", 0, -216, 300, "art/ui/button_blue");
        var results = UiParts.Button(unlocked, "ResultsButton", "See results", 0, -216, 300, "art/ui/button_gold");
        // Sits at the upper right of the shared button position, so it marks whichever of the
        // three buttons is shown.
        var alert = UiParts.Rect("Alert", unlocked, 140, -186, 40, 40);
        UiParts.Art(alert, "art/ui/badge_pink", ImageType.Simple).RaycastTarget = false;
        ContestUiParts.Text(alert, "Mark", 0, 2, 30, 30, "!", 24, colour: Color.White);
        var spinner = ContestUiParts.Spinner(unlocked, 0, -216, 64);
        // The locked view has its own grey ribbon and theme text, because the coloured ones are
        // hidden together with the unlocked view. This ribbon is not given to the skin, so it
        // stays grey under any theme.
        var lockedRibbon = UiParts.Rect("ThemeRibbon", locked, 0, 236, 400, 60);
        UiParts.Art(lockedRibbon, "art/ui/button_grey").RaycastTarget = false;
        var lockedTheme = ContestUiParts.Text(lockedRibbon, "Theme", 0, 3, 360, 44, "", 28, colour: Color.White);
        UiParts.Icon(locked, "art/icons/lock", -110, 20, 150);
        // Parented to the panel and not to a view, so switching between locked and unlocked does
        // not hide it.
        var status = ContestUiParts.Text(rect, "Status", 110, 160, 210, 60, "", 22);
        var skin = rect.GameObject.AddComponent<SkinningUI>();
        ThemeSkin.AddSlots(skin, frame, ribbonArt);
        return rect.GameObject.AddComponent<ZelpAndZadoVotingEventPanel>(p =>
        {
            (p.VoteButton, p.EnterButton, p.ResultsButton) = (vote, enter, results);
            // Collects the caption object of each button, so that captions can be hidden while the
            // button itself stays. Each button must contain a text element, or this line throws on
            // the missing one.
            p.ButtonTexts = [.. new[] { vote, enter, results }.Select(b => b.GetComponentInChildren<TextElement>()!.GameObject)];
            (p.LockedViewParent, p.LockedThemeText, p.UnlockedViewParent, p.UnlockedThemeText, p.LockedTint) = (locked.GameObject, lockedTheme, unlocked.GameObject, theme, tint.GameObject);
            p.EventStatusText = status;
            p.AlertIndicator = alert.GameObject;
            (p.RewardParent, p.RewardImage) = (rewardParent.GameObject, rewardSlot);
            (p.TimerParent, p.Timer, p.TimerStatusText) = (timerParent.GameObject, timer, timerStatus);
            p.LoadingSpinner = spinner;
            p.SkinningUI = skin;
            p.OutfitUIView = outfit;
            p.CompleteTextParent = complete.GameObject;
        });
    }
}
