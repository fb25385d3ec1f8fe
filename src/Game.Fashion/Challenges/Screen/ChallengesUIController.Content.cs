/*
 * Fills the sliding panel and the backdrops from the active challenge, which is fetched afresh on
 * each refresh rather than kept. ShowSteps and ShowChoices share one item parent, so each clears
 * it before adding its own buttons. RefreshProgress sets the header and may start CountProgress,
 * with _progressRun deciding which count may still write to the bar. BeginNextChallenge moves the
 * save on and then refreshes through the same methods.
 */
using System.Collections;
using Engine.Logging;
using Engine.Rendering;

namespace Fashion;

/// <summary>What the panel shows: the challenge's title and progress, the buttons of its active steps and of a step's
/// piece options, the background, and the move to the next challenge.</summary>
public sealed partial class ChallengesUIController
{
    private bool _completeBackground;
    /// <summary>
    /// Number of the latest refresh; a running count that holds an older number stops.
    /// </summary>
    private int _progressRun;

    public bool CompleteBackground => _completeBackground;

    public void UpdateChallengeBackground(bool challengeComplete)
    {
        // Set before the refreshes below, so that anything reading CompleteBackground during them
        // sees the new value.
        _completeBackground = challengeComplete;
        View?.BackgroundSetter?.Refresh();
        if (View?.Background is { } background)
            background.Color = challengeComplete ? ChallengeAreaBackground.CompleteTint : Color.White;
        // The two calls get opposite flags, so of the area images that exist just one is left
        // active.
        ShowArea(GlobalReference.Get<Engine.UI.Image>(ChallengeAreaBackground.GLOBAL_AREA_COMPLETE_BACKGROUND), challengeComplete);
        ShowArea(GlobalReference.Get<Engine.UI.Image>(ChallengeAreaBackground.GLOBAL_AREA_BACKGROUND), !challengeComplete);
    }

    /// <summary>The main menu's area shows the backdrop of the challenge as it is now; either image may be missing.</summary>
    private static void ShowArea(Engine.UI.Image? area, bool show)
    {
        if (area is null)
            return;
        area.GameObject.SetActive(show);
        if (show)
            area.GetComponent<ChallengeSetBackgroundOnEnable>()?.Refresh();
    }

    /// <summary>Title, stars in hand, the progress bar (counting up when animated) and the main menu's challenge entry.</summary>
    public void RefreshProgress(bool animate)
    {
        var challenge = GetActiveChallenge();
        // Without a view the method ends here, so the main menu's challenge entry is not updated
        // either.
        if (View is not { } view)
            return;
        var stars = ProgressionHandler.Existing?.GetNumStars() ?? 0;
        if (view.StarsText is not null)
            view.StarsText.Text = stars.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var endOfContent = challenge is null || challenge.IsEndOfChallenges();
        // The fill's parent is the track, so this hides the whole bar and not just its filled
        // part.
        view.ProgressFill?.Transform.Parent?.GameObject.SetActive(!endOfContent);
        view.ProgressText?.GameObject.SetActive(!endOfContent);
        if (view.TitleText is not null)
            view.TitleText.Text = challenge?.Name ?? "New looks soon";
        if (challenge is null)
            return;
        var total = challenge.TotalSteps;
        var done = challenge.GetCompletedStepCount();
        MainMenuButton?.SetUp(done, total, challenge.GetCompletableSteps(false));
        if (view.ProgressText is not null)
            view.ProgressText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", done, total);
        // With 2 of 8 steps done the target is 0.25. A challenge without steps gives 0 instead of
        // a division by zero.
        var target = total <= 0 ? 0 : (float)done / total;
        // Raised even when nothing is animated, so that a count still running from an earlier call
        // cannot overwrite the value set here.
        var run = ++_progressRun;
        // The bar only ever counts upwards. If the target is lower, as when a new challenge starts
        // at 0 after a full bar, it jumps there at once.
        if (animate && view.ProgressFill is { } fill && fill.FillAmount < target)
            StartRoutine(CountProgress(run, fill, target));
        else if (view.ProgressFill is { } bar)
            bar.FillAmount = target;
    }

    private IEnumerator CountProgress(int run, Engine.UI.Image fill, float target)
    {
        // The rate comes from the distance left, so a gap of 0.25 takes as long as a gap of 1.
        var rate = (target - fill.FillAmount) / ProgressBarAnimationDuration;
        while (run == _progressRun && fill.FillAmount < target)
        {
            fill.FillAmount = Math.Min(target, fill.FillAmount + rate * Runtime.Time.DeltaTime);
            yield return null;
        }
        // A count that was overtaken must not write its old target over the newer one.
        if (run == _progressRun)
            fill.FillAmount = target;
    }

    /// <summary>One button per active step, at most <see cref="MaxActiveStepsDisplayed"/> steps taken.</summary>
    public void ShowSteps(Action<FashionChallengeStepData> performStep, Action<FashionChallengeStepData> beginChoose)
    {
        if (View?.ItemParent is not { } parent)
            return;
        ClearItems();
        // The limit applies before the end marker is dropped, so a marker uses up a place: were
        // the limit 3, two steps and the marker would give two buttons. Slots are then numbered by
        // button, which leaves no gap.
        var steps = GetActiveChallenge()?.GetActiveSteps(false).Take(MaxActiveStepsDisplayed).ToList() ?? [];
        var buttons = steps.Where(static s => s.Type != FashionChallengeStepType.EndOfChallenges).ToList();
        for (var i = 0; i < buttons.Count; i++)
        {
            var step = buttons[i];
            var (x, y) = ChallengesScreenLayout.StepSlot(i, buttons.Count);
            // A choose step leads on to its piece options through beginChoose; other steps are
            // performed directly.
            if (step is FashionChallengeStepData_Choose choose)
                ChallengesStepButton_Choose_Start.Create(parent, x, y, choose, beginChoose);
            else
                ChallengesStepButton.Create(parent, x, y, step, performStep);
        }
    }

    /// <summary>One button per offered piece; the zoom follows the last option's slot for the one-slot steps.</summary>
    public List<ChallengesStepButton_Choose_Option> ShowChoices(FashionChallengeStepData_Choose chooseStep, Action<FashionPieceData> setActivePiece,
        Action clearActivePiece, Action chooseActivePiece)
    {
        var buttons = new List<ChallengesStepButton_Choose_Option>();
        if (View?.ItemParent is not { } parent)
            return buttons;
        ClearItems();
        var options = chooseStep.Options.ToList();
        for (var i = 0; i < options.Count; i++)
        {
            var piece = options[i];
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[Challenges] Displaying option {0} level {1}", piece.Identifier.StringID, piece.Level));
            var (x, y) = ChallengesScreenLayout.OptionSlot(i, options.Count);
            var button = ChallengesStepButton_Choose_Option.Create(parent, "Option" + i, x, y);
            buttons.Add(button);
            // The list is still being filled: the first of three buttons gets it with one entry,
            // itself. A button that needs its siblings must look at the list after the loop has
            // ended.
            button.SetUp(piece, setActivePiece, clearActivePiece, chooseActivePiece, buttons);
        }
        return buttons;
    }

    public void ClearItems()
    {
        if (View?.ItemParent is not { } parent)
            return;
        // Loops over a copy, since destroying a child may change the list of children.
        foreach (var child in parent.Transform.Children.ToList())
            Destroy(child.GameObject);
    }

    /// <summary>Closes the finished challenge in the save and dresses the avatar for what comes next.</summary>
    public void BeginNextChallenge()
    {
        // Must be read before the save is marked, because afterwards GetActiveChallenge returns
        // the next challenge and the old name would be lost to the analytics event.
        var previous = GetActiveChallenge();
        FashionSaveData.Instance?.MarkChallengeComplete();
        var next = GetActiveChallenge();
        // With no further challenge the avatar goes back to the profile outfit, and no area switch
        // is reported.
        if (next is null || next.IsEndOfChallenges())
        {
            ShowProfileOutfit();
            MainMenuButton?.Refresh();
            return;
        }
        AnalyticsManager.Instance?.SendSwitchArea(next.Name, previous?.Name ?? string.Empty,
            (FashionSaveData.Instance?.CurrentChallenge ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Also sets up the main menu's entry, which the branch above has to refresh by itself.
        RefreshProgress(false);
        ShowChallengeOutfit();
    }
}
