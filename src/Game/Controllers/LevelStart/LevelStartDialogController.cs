/*
 * Builds the dialog shown before a level and passes the player's boosts on when Play is pressed.
 * Create makes both streak bars and the toggles once; Open then brings the unlocks, the streak and
 * the toggles up to date for a level before showing the dialog. When the show animation ends,
 * OnAnimatorShowComplete advances a running tutorial or may start one. Play hides the dialog and
 * calls OnPlay, which the owner has to set for anything further to happen.
 */
using Common.TutorialKit;
using Engine.Threading;
using Engine.UI;

namespace Common;

/// <summary>The dialog before a level: its number, the win streak (the bar with its character, or the alternate bar of steps when
/// the win-streak test chooses it), the three boost toggles and Play, which hands the chosen boosts to the level-start flow.</summary>
public sealed class LevelStartDialogController : BasePopupDialogController
{
    /// <summary>The main-menu tutorial that shows the streak bar before level 32; its end opens the streak's description.</summary>
    public const string WinStreakTutorial = "MainMenu_WinStreak";
    public const int WinStreakTutorialLevel = 32;
    public const string StreakBarName = "LevelStartStreakBar";

    public List<BoostToggle> Toggles { get; } = [];
    public WinStreakProgressBarUI? StreakBar { get; private set; }
    public WinStreakAlternateProgressBarUI? AlternateStreakBar { get; private set; }
    public Button? PlayButton { get; private set; }
    public Action<IReadOnlyList<int>>? OnPlay { get; set; }
    public int Level { get; private set; }
    public TutorialHook? TutorialHook { get; private set; }

    /// <summary>
    /// The canvas group on the frame, shared with each toggle and with the alternate streak bar.
    /// </summary>
    private CanvasGroup? _content;

    /// <summary>
    /// Builds a new list at each read, in toggle order, so a list already taken does not follow
    /// later toggling.
    /// </summary>
    public IReadOnlyList<int> ChosenBoosts => Toggles.Where(t => t.IsOn).Select(t => t.Number).ToList();

    public static LevelStartDialogController Create(Runtime runtime, Transform? parent)
    {
        var dialog = DialogParts.Build<LevelStartDialogController>(runtime, "LevelStartDialog", "Level", 480, 620, 150, parent);
        var frame = dialog.Frame!;
        dialog.StreakBar = WinStreakProgressBarUI.Create(frame, 0, 150, 420);
        dialog.StreakBar.GameObject.Name = StreakBarName;
        dialog.AlternateStreakBar = WinStreakAlternateBarTemplate.Create(frame, 0, 150, 420);
        // Both bars have the same name and place, so StreakBarName alone does not tell them apart;
        // ShowStreak activates one and deactivates the other.
        dialog.AlternateStreakBar.GameObject.Name = StreakBarName;
        dialog.TutorialHook = dialog.GameObject.AddComponent<TutorialHook>();
        dialog.TutorialHook.TutorialInfos.Add(new TutorialLevelNameInfo { Name = WinStreakTutorial, RunLevel = WinStreakTutorialLevel });
        UiParts.Label(UiParts.Rect("BoostsTitle", frame, 0, 40, 400, 40), "Choose boosts", 26);
        var row = UiParts.Rect("Boosts", frame, 0, -50, 400, 120);
        // One popup serves all the toggles, rather than one for each boost.
        var quickShop = BoosterShopPopup.Create(runtime, BoostLibrary.Boosts);
        var content = frame.GameObject.AddComponent<CanvasGroup>();
        dialog._content = content;
        foreach (var (info, i) in BoostLibrary.Boosts.Select((b, i) => (b, i)))
        {
            // Places the toggles at -130, 0 and 130, which centres the row for three boosts; with
            // another count the "- 1" would no longer centre it.
            var toggle = BoostToggle.Create(row, info, (i - 1) * 130);
            (toggle.BoosterShopPopup, toggle.PanelParentGroup) = (quickShop, content);
            dialog.Toggles.Add(toggle);
        }
        dialog.PlayButton = UiParts.Button(frame, "PlayButton", "Play", 0, -170, 260, "art/ui/button_green");
        dialog.CloseButton = UiParts.Button(frame, "CloseButton", "Not now", 0, -254, 200, "art/ui/button_pink");
        dialog.PlayButton.OnClick.AddListener(dialog.Play);
        dialog.CloseButton.OnClick.AddListener(dialog.CloseDialog);
        dialog.GameObject.AddComponent<DialogBackKey>(k => k.Dialog = dialog);
        return dialog;
    }

    /// <summary>Shows the level about to be played; boosts whose level has come are unlocked with their first ones once.</summary>
    public void Open(int level)
    {
        Level = level;
        if (TitleText is not null)
            TitleText.Text = "Level " + level;
        if (ProgressionHandler.Existing is { } progression)
        {
            // This runs at each opening for every boost whose level has been reached. The loop
            // keeps no record of earlier unlocks, so granting the first boosts only once depends
            // on UnlockBoost. The save is not awaited, so the dialog opens without waiting for it.
            foreach (var info in BoostLibrary.Boosts.Where(b => level >= b.Level))
                progression.UnlockBoost(info.NumKey, info.NumAwardedAfterUnlock).Forget("the first boosts' save");
            ShowStreak(progression);
        }
        // Comes after the unlocks have been started, so the toggles are not refreshed ahead of
        // them. It runs even when there is no progression.
        foreach (var toggle in Toggles)
            toggle.Refresh(level);
        OpenDialog();
    }

    private void ShowStreak(ProgressionHandler progression)
    {
        var alternate = Match3WinStreakABTest.UseAlternateSystem;
        StreakBar?.GameObject.SetActive(!alternate);
        AlternateStreakBar?.GameObject.SetActive(alternate);
        var unlocked = !progression.IsBonusWinStreakLocked(false);
        if (alternate)
        {
            // The alternate bar is set up by this one call; the rest of the method concerns only
            // the normal bar.
            AlternateStreakBar?.InitFromMainMenu(unlocked, _content, true);
            return;
        }
        var streak = progression.GetBonusWinStreak();
        StreakBar?.setStreak(streak);
        // A full streak counts as maxed only when streaks are unlocked. The overlay and the
        // pulsing reward icon exclude each other: a full but locked streak shows the icon and no
        // overlay.
        var maxed = streak >= WinStreakProgressBarUI.streakMax && unlocked;
        StreakBar?.MaxStreakOverlay?.EnableOverlay(maxed);
        StreakBar?.pulsingEventRewardIcon?.GameObject.SetActive(!maxed);
        StreakBar?.ShowDescriptionButton(unlocked, this);
    }

    /// <summary>Once shown: a running tutorial moves on; before level 32 the streak tutorial starts, and its end opens the
    /// streak's description (not while streaks are locked).</summary>
    public override void OnAnimatorShowComplete()
    {
        base.OnAnimatorShowComplete();
        if (TutorialManager.Instance is { IsTutorialRunning: true } running)
        {
            // Returning here keeps a second tutorial from starting over the one in progress.
            running.DoManualAdvance();
            return;
        }
        if (ProgressionHandler.Existing is not { } progression)
            return;
        var completed = progression.GetLevelsCompleted(GameModeMatch3.GAME_MODE);
        Action? endAction = null;
        // 31 completed levels mean that level 32 is next. While streaks are locked the method
        // returns, so the tutorial itself is skipped and not just its end action.
        if (completed == WinStreakTutorialLevel - 1)
        {
            if (progression.IsBonusWinStreakLocked(false))
                return;
            endAction = OpenStreakDescription;
        }
        // The hook is asked for the next level, one more than the completed count. Create
        // registers only level 32, so 31 completed starts it and 30 does not; infos added for
        // other levels would start with no end action.
        if (TutorialHook?.TutorialInfos.Any(i => i.RunLevel == completed + 1) == true)
            TutorialHook.StartTutorial(completed + 1, null, endAction, null, useManagerForMouseOverChecks: false);
    }

    /// <summary>The description of the streak bar in use.</summary>
    private void OpenStreakDescription()
    {
        // Goes by which bar is active, not by the test's setting, so it follows what ShowStreak
        // last put on screen.
        if (AlternateStreakBar is { GameObject.ActiveSelf: true } alternate)
            alternate.OnOpenDescription();
        else
            StreakBar?.OnOpenDescription();
    }

    public void Play()
    {
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        // The choice is read before the dialog is hidden, and OnPlay gets it only afterwards, so
        // the level-start flow begins with this dialog already told to hide.
        var chosen = ChosenBoosts;
        HideDialog();
        OnPlay?.Invoke(chosen);
    }
}
