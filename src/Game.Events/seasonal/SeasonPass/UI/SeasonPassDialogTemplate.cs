/*
 * Builds the season pass dialog as an object tree in code. Create has PopupDialogBuilder make the
 * QVDSeasonPassDialog and its frame, hangs the parts on that frame and stores the ones the dialog
 * must change later in the dialog's own properties. BackgroundPattern, List and Endless each add
 * one section, and Note makes the status lines of the endless section. Create takes no season
 * pass, so the number and count texts start empty and the milestone rows are not made here: the
 * dialog receives a delegate to build them with. Button clicks are bound straight to the dialog's
 * methods.
 */
using Engine.Rendering;
using Engine.UI;

namespace Events2;

/// <summary>Builds the season pass dialog: the turned background pattern, the title and timer, "Free" and "Premium" over the scrolling milestone rows, the
/// endless section, and the premium unlock (or "Premium active") with the help and close buttons.</summary>
public static class SeasonPassDialogTemplate
{
    public const string ObjectName = "SeasonPassDialog";
    public const string MilestonesName = "SeasonPassMilestones";
    /// <summary>
    /// Lower than the premium unlock's 230, which the instructions dialog shares, so both sort
    /// above this dialog when opened from it.
    /// </summary>
    public const int SortingOrder = 220;
    private const float Width = 500;
    private const float Height = 900;
    /// <summary>
    /// Used twice, as the height of the scroll view and as the value handed to the dialog, so that
    /// both work with the same visible height.
    /// </summary>
    private const float ListHeight = 500;

    public static SeasonPassDialog Create(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<QVDSeasonPassDialog>(runtime, ObjectName, "Season Pass", Width, Height, SortingOrder);
        var frame = dialog.Frame!;
        dialog.SkinningUI = Common.Skinning.ThemeSkin.AddTo(dialog.GameObject, frame.GetComponent<Engine.UI.Image>(), title: dialog.TitleText);
        BackgroundPattern(frame);
        dialog.TimerView = SeasonPassUiParts.Timer(frame, 0, 356, 200);
        SeasonPassUiParts.Pill(frame, "FreeHeading", "art/ui/button_pink", -140, 310, 150, "FREE");
        SeasonPassUiParts.Pill(frame, "PremiumHeading", "art/ui/button_gold", 140, 310, 150, "PREMIUM");
        (dialog.MilestoneScrollRect, dialog.ListHeight) = (List(frame), ListHeight);
        // Hands over the method itself and not a row; each call with a content rect builds a new
        // row under it.
        dialog.MilestoneUIPrefab = SeasonPassMilestoneRowTemplate.Create;
        Endless(frame, dialog);
        dialog.ActivateButton = UiParts.Button(frame, "ActivateButton", "Unlock Premium", -30, -386, 300, "art/ui/button_gold");
        dialog.ActivateButton.OnClick.AddListener(dialog.OnPress_OpenVIPPassUnlockDialog);
        // Has the same place and width as ActivateButton, so the two are meant to take turns. Pill
        // returns something on a child object, so its parent is stored: switching that hides the
        // whole pill and not just the child.
        dialog.ActiveFakeButton = SeasonPassUiParts.Pill(frame, "PremiumActive", "art/ui/button_green", -30, -386, 300, "Premium active", 26).GameObject.Transform.Parent!.GameObject;
        var help = UiParts.Button(frame, "HelpButton", "?", 176, -386, 84, "art/ui/button_blue");
        help.OnClick.AddListener(dialog.OnPress_ShowInstructionDialog);
        dialog.CloseButton = DialogParts.CloseCross(dialog, dialog.CloseDialog);
        dialog.GameObject.AddComponent<DialogBackKey>(k => k.Dialog = dialog);
        return dialog;
    }

    /// <summary>A faint burst behind the rows, turned by the pass's configured angle.</summary>
    private static void BackgroundPattern(RectTransform frame)
    {
        var pattern = UiParts.Rect("BackgroundPattern", frame, 0, 100, 440, 440);
        var burst = UiParts.Art(pattern, "art/events/reward_burst", ImageType.Simple);
        // Decoration must not catch pointer input meant for the controls, hence the raycast flag
        // is turned off here and on the labels and badges below.
        burst.RaycastTarget = false;
        burst.Color = Color.FromHex("#F08CB8").WithAlpha(90);
        pattern.GameObject.AddComponent<SeasonPassBackgroundPatternRotator>(r => r.PatternRect = pattern);
    }

    /// <summary>
    /// The width comes from the row template, so a row fills the list exactly. Taking positions as
    /// centres, the list runs from 290 down to -210, and the endless section (centre -274, height
    /// 120) starts at -214, just below it.
    /// </summary>
    private static ScrollRect List(RectTransform frame) =>
        UiParts.VerticalList(MilestonesName, frame, 0, 40, SeasonPassMilestoneRowTemplate.Width, ListHeight);

    private static void Endless(RectTransform frame, SeasonPassDialog dialog)
    {
        var section = UiParts.Rect("Endless", frame, 0, -274, 440, 120);
        SeasonPassUiParts.Panel(section, premium: true);
        UiParts.Label(UiParts.Rect("Heading", section, 40, 36, 300, 30), "Endless rewards", 22).RaycastTarget = false;
        // Left empty here as the holder for the endless reward; the same rect also becomes
        // DingDongSpot at the end of this method.
        dialog.InfiniteRewardParent = UiParts.Rect("Reward", section, -160, 0, 72, 72);
        dialog.InfiniteProgressHorizontal = SeasonPassUiParts.StretchingBar(section, "Bar", 40, 0, 260, 20, "art/ui/progress_fill_green");
        dialog.InfiniteProgressVertical = UiParts.Icon(section, EventIconLibrary.Address(EventIconLibrary.SeasonPassEndless), -200, 40, 30);
        dialog.InfiniteProgressText = UiParts.Label(UiParts.Rect("Progress", section, 40, 0, 200, 22), "", 18, colour: Color.White);
        dialog.InfiniteProgressText.RaycastTarget = false;
        // These four notes and the claim button all sit at (40, -36) in the section and are
        // created without being hidden, so the dialog has to choose which one shows.
        dialog.InfiniteLockedParent = Note(section, "Locked", "Unlock Premium to collect");
        dialog.InfiniteLockedMilestoneCompleteParent = Note(section, "LockedComplete", "Reached! Unlock Premium to collect");
        dialog.InfiniteUnlockedPassUnfinishedParent = Note(section, "Unfinished", "Finish the milestones to start");
        dialog.InfiniteUnlockedPassFinishedParent = Note(section, "Finished", "Keep winning to fill it");
        dialog.ClaimInfiniteButton = SeasonPassUiParts.SmallButton(section, "ClaimEndlessButton", "Claim", 40, -36, 140);
        dialog.ClaimInfiniteButton.OnClick.AddListener(dialog.OnClaimInfiniteClicked);
        var badge = UiParts.Rect("Notifier", section, -124, 34, 32, 32);
        UiParts.Art(badge, "art/ui/badge_pink", ImageType.Simple).RaycastTarget = false;
        dialog.NotifierText = UiParts.Label(UiParts.Rect("Count", badge, 0, 1, 26, 24), "", 18, colour: Color.White);
        // The badge is stored, not its count label, so that hiding it takes the number away too.
        dialog.NotifierParent = badge.GameObject;
        dialog.DingDongSpot = dialog.InfiniteRewardParent;
    }

    /// <summary>
    /// Returns the object and not the label, because the wording is fixed and the dialog only needs
    /// something to switch on and off.
    /// </summary>
    private static GameObject Note(RectTransform section, string name, string text)
    {
        var label = UiParts.Label(UiParts.Rect(name, section, 40, -36, 300, 26), text, 18, bold: false);
        label.RaycastTarget = false;
        return label.GameObject;
    }
}
