/*
 * Builds and runs the popup shown after a lost level. Build lays out the frame and wires both
 * buttons, SetUp adds the goals and fixes the level number, CreateBoosterToggles adds the boost
 * row, and OpenDialog stores the callbacks and shows the result. SetUp has to come before
 * OpenDialog, because the title and the toggles use the level number it stores. The buttons reach
 * the callbacks through virtual methods, so a subclass can put a step in between.
 */
using System.Globalization;

namespace Match3;

/// <summary>The dialog of a lost level: the level's goals, each marked met or not, the boosts to take into the retry, with
/// Try again and Quit.</summary>
public class TryAgainDialog : BasePopupDialogController
{
    /// <summary>The heading's width per unit of bend: lower bends more.</summary>
    private const float HeadingBend = 40;

    /// <summary>
    /// Null until OpenDialog stores it; before that, TryAgainAction does nothing.
    /// </summary>
    private Action? _tryAgainCallback;
    private Action? _cancelCallback;
    private int _currLevel;

    public Engine.UI.RectTransform? GoalsParent { get; set; }
    public Engine.UI.Button? TryAgainButton { get; set; }
    public Engine.UI.Button? CancelButton { get; set; }
    public Engine.UI.RectTransform? BoostersParent { get; set; }
    public List<TryAgainGoal> Goals { get; } = [];
    public List<BoostToggle> BoosterToggles { get; } = [];
    /// <summary>
    /// Worked out anew on each read from the toggles that are on at that moment, in row order.
    /// </summary>
    public IReadOnlyList<int> ChosenBoosts => BoosterToggles.Where(t => t.IsOn).Select(t => t.Number).ToList();
    public int CurrentLevel => _currLevel;

    public static TryAgainDialog Create(Runtime runtime) => Build<TryAgainDialog>(runtime);

    /// <summary>
    /// Generic so that a subclass gets the same layout on its own component type.
    /// </summary>
    protected static T Build<T>(Runtime runtime) where T : TryAgainDialog, new()
    {
        var dialog = PopupDialogBuilder.Build<T>(runtime, "TryAgainDialog", "Level", 460, 720);
        var frame = dialog.Frame!;
        UiParts.Label(UiParts.Rect("Failed", frame, 0, 210, 380, 44), "Level failed", 32).GameObject.AddComponent<TMPro_DynamicWarpText>(w => w.CurveAggressivenessFactor = HeadingBend);
        UiParts.Label(UiParts.Rect("Goals", frame, 0, 160, 380, 34), "Goals of this level", 22, bold: false);
        dialog.GoalsParent = UiParts.Rect("GoalsParent", frame, 0, 86, 380, 110);
        dialog.BoostersParent = UiParts.Rect("Boosts", frame, 0, -36, 400, 110);
        UiParts.Icon(frame, "art/icons/life", -110, -124, 54);
        UiParts.Label(UiParts.Rect("LifeNote", frame, 30, -124, 240, 40), "Trying again uses a life", 20, bold: false);
        dialog.TryAgainButton = UiParts.Button(frame, "TryAgainButton", "Try again", 0, -196, 280, "art/ui/button_green");
        dialog.CancelButton = UiParts.Button(frame, "QuitButton", "Quit", 0, -276, 220, "art/ui/button_pink");
        // The delegate binds to the virtual method, so a click runs the subclass's override where
        // there is one.
        dialog.TryAgainButton.OnClick.AddListener(dialog.OnTryAgain);
        dialog.CancelButton.OnClick.AddListener(dialog.OnCancel);
        return dialog;
    }

    public void SetUp(string gameMode, IReadOnlyList<GameModeBase.LevelGoalWithStatus> goalsWithStatus)
    {
        if (GoalsParent is not null)
            for (var i = 0; i < goalsWithStatus.Count; i++)
            {
                // Spaces the goals 96 apart around the centre: three sit at -96, 0 and 96, two at
                // -48 and 48. Nothing clears earlier goals, so call SetUp once per dialog.
                var goal = TryAgainGoal.Create(GoalsParent, (i - (goalsWithStatus.Count - 1) / 2f) * 96, 88);
                goal.SetImage(goalsWithStatus[i].LevelGoal, goalsWithStatus[i].Completed);
                Goals.Add(goal);
            }
        // Without a progression handler the level number keeps its value, which is 0 on a new
        // dialog.
        if (ProgressionHandler.Existing is not null)
            GetCurrentLevel(gameMode);
    }

    /// <summary>One toggle per boost, in a row under the goals; each shows what the player owns for this level.</summary>
    public List<BoostToggle> CreateBoosterToggles(int numBoosters, IReadOnlyList<BoosterOrPowerupInfo> boosterInfos)
    {
        if (BoostersParent is null)
            return BoosterToggles;
        // Take accepts a count larger than the list, so the row is centred on the toggles really
        // made: two sit at -65 and 65.
        var shown = boosterInfos.Take(numBoosters).ToList();
        for (var i = 0; i < shown.Count; i++)
            BoosterToggles.Add(BoostToggle.Create(BoostersParent, shown[i], (i - (shown.Count - 1) / 2f) * 130));
        return BoosterToggles;
    }

    public virtual void OpenDialog(Action tryAgainCallback, Action cancelCallback)
    {
        _tryAgainCallback = tryAgainCallback;
        _cancelCallback = cancelCallback;
        // Only toggles created before this call are refreshed, so CreateBoosterToggles belongs
        // ahead of it.
        foreach (var toggle in BoosterToggles)
            toggle.Refresh(_currLevel);
        GameObject.SetActive(true);
        SetTitleText();
        base.OpenDialog();
    }

    public void SetTitleText()
    {
        if (TitleText is not null)
            TitleText.Text = "Level " + _currLevel.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The level number shown: the level being played, else the stored count of completed levels plus one.</summary>
    public virtual void GetCurrentLevel(string gameMode) =>
        _currLevel = GameModeMatch3.Instance?.levelIndex ?? (ProgressionHandler.Existing?.GetLevelsCompleted(gameMode) ?? 0) + 1;

    public virtual void OnTryAgain() => TryAgainAction();

    /// <summary>
    /// Kept apart from OnTryAgain so that an override can delay the retry and run the stored
    /// callback later, for instance once an ad is over.
    /// </summary>
    public void TryAgainAction() => _tryAgainCallback?.Invoke();

    public virtual void OnCancel() => CancelAction();

    public void CancelAction() => _cancelCallback?.Invoke();
}
