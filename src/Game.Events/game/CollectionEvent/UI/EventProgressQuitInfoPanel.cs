/*
 * Decides whether quitting a level would cost the player event pieces or super disco ball
 * progress, and fills the panel that says so. DoDisplay works out the flags and the count, and
 * Show only reads them, so DoDisplay has to run first and return true. Both ball cases also need
 * an active collection event, as DoDisplay returns before looking at them without one. The two
 * ball flags are never true together, which lets Show treat them as one picture beside the goal.
 */
using System.Globalization;
using System.Numerics;
using Engine.Assets;
using Engine.UI;

namespace Events2;

/// <summary>The quit panel of what the level has earned so far: the running collection event's pieces collected in it (twice
/// under the streak multiplier), the super disco ball that a loss ends, or the wins toward it that a loss resets.</summary>
public sealed class EventProgressQuitInfoPanel : QuitInfoPanel
{
    /// <summary>
    /// Each holder's position when Place first saw it. Later moves start from it, so opening the
    /// panel again does not push the pictures further out.
    /// </summary>
    private readonly Dictionary<RectTransform, Vector2> _homes = [];

    public Image? CurrentCollectionGoalImage { get; set; }
    public RectTransform? CurrentCollectionGoalHolder { get; set; }
    public RectTransform? SuperDiscoBallActiveGoalHolder { get; set; }
    public RectTransform? SuperDiscoBallProgressGoalHolder { get; set; }
    public TextElement? EventStepProgressAmountText { get; set; }
    public TextElement? EventStepProgressBlurb { get; set; }
    public TextElement? SuperDiscoProgressText { get; set; }
    public Slider? SuperDiscoProgressSlider { get; set; }
    public string EventProgressLossString { get; set; } = "Quit now and you lose {0}!";
    public string EventProgressDiscoActiveLossString { get; set; } = "Quit now and you lose {0} and your super disco ball!";
    public string EventProgressDiscoProgressLossString { get; set; } = "Quit now and you lose {0} and your wins toward the super disco ball!";
    public string DiscoActiveLossString { get; set; } = "Quit now and your super disco ball is gone!";
    public string DiscoProgressLossString { get; set; } = "Quit now and your wins toward the super disco ball start again!";

    public CollectionEvent? RunningCollectionEvent { get; private set; }
    public int CurrentProgress { get; private set; }
    public bool ShowCollection { get; private set; }
    public bool ShowSuperDiscoBallActive { get; private set; }
    public bool ShowSuperDiscoBallProgress { get; private set; }

    /// <summary>
    /// Flags and count are cleared before anything can return, so a false result never leaves an
    /// earlier opening's values in them.
    /// </summary>
    public override bool DoDisplay()
    {
        (ShowCollection, ShowSuperDiscoBallActive, ShowSuperDiscoBallProgress, CurrentProgress) = (false, false, false, 0);
        if (EventsManager.Instance is not { } events)
            return false;
        RunningCollectionEvent = events.GetEvent<CollectionEvent>();
        if (RunningCollectionEvent is not { } running || !running.IsActive())
            return false;
        // With 3 pieces and a multiplier of 2 this is 6; the amount, the goal text and
        // ShowCollection all use the multiplied number.
        CurrentProgress = running.CountSoFar() * running.GetMultiplier();
        ShowCollection = CurrentProgress > 0;
        if (ProgressionHandler.Existing is { } progression)
        {
            ShowSuperDiscoBallActive = progression.IsSuperDiscoBallActive;
            // Wins toward the ball are at risk only when the remote config requires them to be
            // consecutive; with no config loaded the case stays off.
            ShowSuperDiscoBallProgress = !progression.IsSuperDiscoBallActive && progression.GetSuperDiscoBallNumWinsTowardActive() > 0
                && SuperDiscoBallRemoteConfig.Instance?.Config is { winsMustBeConsecutive: true };
        }
        return ShowCollection || ShowSuperDiscoBallActive || ShowSuperDiscoBallProgress;
    }

    public override void Show()
    {
        CurrentCollectionGoalHolder?.GameObject.SetActive(ShowCollection);
        SuperDiscoBallActiveGoalHolder?.GameObject.SetActive(ShowSuperDiscoBallActive);
        SuperDiscoBallProgressGoalHolder?.GameObject.SetActive(ShowSuperDiscoBallProgress);
        var goal = GoalText(CurrentProgress);
        var ball = ShowSuperDiscoBallActive ? SuperDiscoBallActiveGoalHolder : SuperDiscoBallProgressGoalHolder;
        var together = ShowCollection && (ShowSuperDiscoBallActive || ShowSuperDiscoBallProgress);
        // The last arm stands for ball progress alone, since DoDisplay returns false when no flag
        // is set. The two ball-only lines have no placeholder and skip Format.
        SetBlurb(ShowCollection switch
        {
            true when ShowSuperDiscoBallActive => Format(EventProgressDiscoActiveLossString, goal),
            true when ShowSuperDiscoBallProgress => Format(EventProgressDiscoProgressLossString, goal),
            true => Format(EventProgressLossString, goal),
            false when ShowSuperDiscoBallActive => DiscoActiveLossString,
            _ => DiscoProgressLossString,
        });
        Place(CurrentCollectionGoalHolder, together ? 0.8f : 1, together ? -1 : 0);
        Place(ball, together ? 0.9f : 1, together ? 1 : 0);
        if (ShowSuperDiscoBallProgress)
            ShowBallProgress();
        if (CurrentCollectionGoalImage is not null && RunningCollectionEvent?.GetIconAddress() is { } icon)
            CurrentCollectionGoalImage.Sprite = GameAssets.For(Runtime).LoadSprite(icon, out _);
        EventStepProgressAmountText?.Text = CurrentProgress.ToString(CultureInfo.InvariantCulture);
        base.Show();
    }

    /// <summary>"the 6 red gems collected in this level": the goal colour comes from the event's goal statistic.</summary>
    public string GoalText(int amount)
    {
        // The colour is what follows the last underscore: an address such as "art/gems/gem_red"
        // gives "red ". Without an address the word is left out and the text reads "the 6 gems
        // collected in this level".
        var colour = RunningCollectionEvent?.GetIconAddress() is { } icon ? icon[(icon.LastIndexOf('_') + 1)..] + " " : "";
        return Format("the {0} " + colour + (amount == 1 ? "gem" : "gems") + " collected in this level", amount);
    }

    private void ShowBallProgress()
    {
        var wins = ProgressionHandler.Existing?.GetSuperDiscoBallNumWinsTowardActive() ?? 0;
        // At least 1, so the division below cannot be by zero; 2 wins of 5 show as "2/5" and set
        // the slider to 0.4.
        var needed = Math.Max(1, SuperDiscoBallRemoteConfig.Instance?.Config?.numWinsNeededToActivate ?? 1);
        SuperDiscoProgressText?.Text = wins.ToString(CultureInfo.InvariantCulture) + "/" + needed.ToString(CultureInfo.InvariantCulture);
        SuperDiscoProgressSlider?.SetValueWithoutNotify((float)wins / needed);
    }

    /// <summary>Side by side when both pictures show, each moved from the place it was built at.</summary>
    private void Place(RectTransform? holder, float scale, int side)
    {
        if (holder is null)
            return;
        if (!_homes.TryGetValue(holder, out var home))
            _homes[holder] = home = holder.AnchoredPosition;
        holder.Transform.LocalScale = new Vector3(scale, scale, 1);
        // The shift is 55% of the unscaled width: a goal picture 100 wide at side -1 goes 55 left
        // of its home, and a ball of that width at side 1 goes 55 right.
        holder.AnchoredPosition = home + new Vector2(side * holder.SizeDelta.X * 0.55f, 0);
    }

    private void SetBlurb(string text) => EventStepProgressBlurb?.Text = text;

    private static string Format(string format, object argument) => string.Format(CultureInfo.InvariantCulture, format, argument);
}
