/*
 * Assembles the streak bar and keeps its parts in step with one streak number. Create builds the
 * children and returns the bar with its "?" hidden; the owner then calls setStreak to fill it and
 * ShowDescriptionButton to offer the description. setStreak chooses between the locked and open
 * looks and passes the count to the character. Opening the description hides the prior dialog
 * through its CanvasGroup, and closing it brings that dialog back.
 */
using Engine.Animation;
using Engine.Logging;
using Engine.Rendering;
using Engine.UI;

namespace Match3;

/// <summary>The game's win-streak bar: the character with the boosts the streak has banked, a row of five steps, and a
/// line saying how many wins are still needed (or that the streak is maxed, or locked); where asked, a "?" opens the
/// description of the streak over the dialog the bar sits in.</summary>
public sealed class WinStreakProgressBarUI : Component
{
    /// <summary>
    /// The literal 4 in setStreak and the caps and six-entry tables in RudAvorAdoruv_Spine also
    /// assume five steps, so they must change together with this value.
    /// </summary>
    public const int streakMax = 5;

    public RudAvorAdoruv_Spine? crewboss { get; set; }
    public RudAvorAdoruv_MaxStreakOverlay? MaxStreakOverlay { get; set; }
    public QVD_WinStreakMultiplierUI? pulsingEventRewardIcon { get; set; }
    public TextElement? lockedLabel { get; set; }
    public TextElement? streakProgressLabel { get; set; }
    public string streakProgressString { get; set; } = "Win {0} more in a row for every boost!";
    public string streakMaxedString { get; set; } = "Streak maxed: every boost is yours!";
    public List<Image> Steps { get; } = [];
    public int streak { get; private set; }
    public Button? DescriptionButton { get; set; }
    public Func<Runtime, WinStreakDescriptionDialog>? DescriptionDialogPrefab { get; set; } = WinStreakDescriptionDialog.Create;
    public WinStreakDescriptionDialog? DescriptionDialog { get; private set; }
    public CanvasGroup? PriorDialogCanvasGroup { get; private set; }

    public static WinStreakProgressBarUI Create(RectTransform parent, float x, float y, float width)
    {
        var rect = UiParts.Rect("WinStreakBar", parent, x, y, width, 150);
        UiParts.Art(rect, "art/ui/panel").RaycastTarget = false;
        var characterRect = UiParts.Rect("Character", rect, -width / 2 + 70, 0, 130, 150);
        var skeleton = characterRect.GameObject.AddComponent<SkeletonGraphic>(g => g.Data = WinStreakCharacterSkeleton.Build(parent.Runtime));
        var character = characterRect.GameObject.AddComponent<RudAvorAdoruv_Spine>(c => c.skeletonGraphic = skeleton);
        var bar = rect.GameObject.AddComponent<WinStreakProgressBarUI>(b =>
        {
            b.crewboss = character;
            // The labels stand between the stylist's box and the "?", so a line that fits unwrapped runs under neither.
            b.streakProgressLabel = UiParts.Label(UiParts.Rect("Progress", rect, 72, 34, width - 216, 60), "", 20);
            b.lockedLabel = UiParts.Label(UiParts.Rect("Locked", rect, 72, 0, width - 216, 60), "Win streaks open soon: keep playing!", 20);
        });
        for (var i = 0; i < streakMax; i++)
        {
            // The five stars are centred on x = 60 and spaced 52 apart, so they run from -44 to
            // 164.
            var step = UiParts.Icon(rect, "art/icons/star", 60 + (i - 2) * 52, -30, 44);
            bar.Steps.Add(step);
        }
        var question = UiParts.Rect("DescriptionButton", rect, width / 2 - 10, 60, 44, 44);
        UiParts.Art(question, "art/ui/badge_teal");
        UiParts.Label(UiParts.Rect("Label", question, 0, 1, 40, 36), "?", 26, colour: Color.White);
        bar.DescriptionButton = question.GameObject.AddComponent<Button>();
        bar.DescriptionButton.OnClick.AddListener(bar.OnOpenDescription);
        bar.MaxStreakOverlay = RudAvorAdoruv_MaxStreakOverlay.Create(rect, width);
        bar.pulsingEventRewardIcon = QVD_WinStreakMultiplierUI.Create(rect, -width / 2 + 6, 68);
        bar.DescriptionButton.GameObject.SetActive(false);
        return bar;
    }

    /// <summary>Shows or hides the "?"; the prior dialog's panel is the one hidden while the description is open.</summary>
    public void ShowDescriptionButton(bool show, BasePopupDialogController? priorDialog)
    {
        // An existing CanvasGroup is reused, so repeated calls do not stack groups on the frame.
        // Without a prior dialog, the group remembered earlier is kept.
        if (priorDialog?.Frame is { } frame)
            PriorDialogCanvasGroup = frame.GetComponent<CanvasGroup>() ?? frame.GameObject.AddComponent<CanvasGroup>();
        // Asking for the button is not enough: it stays hidden while there is no progression
        // handler.
        DescriptionButton?.GameObject.SetActive(show && ProgressionHandler.Existing is not null);
    }

    public void OnOpenDescription()
    {
        if (DescriptionDialogPrefab is null)
        {
            Log.Error("Missing description dialog prefab");
            return;
        }
        // The dialog is built on the first opening and reused afterwards, so Init runs on each
        // opening to hand it the current streak and the close callback.
        DescriptionDialog ??= DescriptionDialogPrefab(Runtime);
        DescriptionDialog.Init(streak, OnCloseDescription);
        DescriptionDialog.OpenDialog();
        SetPriorDialogShown(false);
    }

    public void OnCloseDescription()
    {
        DescriptionDialog?.HideDialog();
        SetPriorDialogShown(true);
    }

    /// <summary>
    /// Fades the panel out instead of deactivating it, so its objects stay active. Input is
    /// switched off along with the alpha, because an invisible panel could otherwise still take
    /// clicks. Does nothing when no prior dialog was given.
    /// </summary>
    private void SetPriorDialogShown(bool shown)
    {
        if (PriorDialogCanvasGroup is not { } group)
            return;
        group.Alpha = shown ? 1 : 0;
        group.Interactable = shown;
        group.BlocksRaycasts = shown;
    }

    public void setStreak(int newStreak)
    {
        // With no progression handler the streak counts as locked.
        var locked = ProgressionHandler.Existing?.IsBonusWinStreakLocked(false) ?? true;
        streakProgressLabel?.GameObject.SetActive(!locked);
        lockedLabel?.GameObject.SetActive(locked);
        // Stored even while locked, since OnOpenDescription reads it later.
        streak = newStreak;
        for (var i = 0; i < Steps.Count; i++)
        {
            Steps[i].GameObject.SetActive(!locked);
            // Steps below the streak are drawn in full colour: a streak of 2 lights the first two
            // and dims the other three.
            Steps[i].Color = i < newStreak ? Color.White : new Color(120, 100, 120, 110);
        }
        // The progress label is already hidden here, so its text is left as it was.
        if (locked)
        {
            crewboss?.playLockedAnimation();
            return;
        }
        // A streak of 3 reads "Win 2 more", and 5 or above switches to the maxed line. The clamp
        // makes a negative streak ask for 5 wins, not more.
        if (streakProgressLabel is not null)
            streakProgressLabel.Text = newStreak > 4
                ? streakMaxedString
                : string.Format(System.Globalization.CultureInfo.InvariantCulture, streakProgressString, streakMax - Math.Clamp(newStreak, 0, streakMax));
        // A negative streak leaves the character's animation unchanged, although the label and
        // steps do update.
        crewboss?.playLevelDialog(newStreak);
    }
}
