/*
 * Init stores the event and results, then shows the tier, the scores and the rewards before
 * calling InitInternal, the hook for subclasses. Collect leads to the claim in the other part of
 * this class, which shares Event, Results and IsClaiming with this one. OpenDialog resets the
 * claiming flag, and ShowScoreBreakdown passes the same entry record on to the breakdown dialog.
 */
using System.Globalization;
using Common.Skinning;
using Engine.UI;

namespace Events2;

/// <summary>The round's results: the tier with its look, the entry's votes and views against the best score, the tier's
/// rewards and Collect, which claims them; a second button opens the score breakdown.</summary>
public partial class VotingResultsDialog : BasePopupDialogController
{
    public const string START_TRIGGER = "START";

    /// <summary>
    /// The slot added for the current tier, kept so the next Init can take it off the skin again.
    /// </summary>
    private SkinningSlot? _tieredVisualSlot;

    public List<TieredVotingVisuals> TieredVisuals { get; set; } = [];
    public TextElement? ThemeText { get; set; }
    public TextElement? StatusText { get; set; }
    public TextElement? ScoreText { get; set; }
    public TextElement? SubscoreText { get; set; }
    public GameObject? PrevBestScoreParent { get; set; }
    public TextElement? PrevBestScoreText { get; set; }
    public GameObject? NewBestScoreParent { get; set; }
    public Button? ScoreBreakdownButton { get; set; }
    public RectTransform? RewardDisplayParent { get; set; }
    public Func<RectTransform, RectTransform>? RewardLineReferencePrefab { get; set; }
    /// <summary>
    /// Must be above zero, because ShowRewards advances its loop by this amount.
    /// </summary>
    public int RewardsPerLineLimit { get; set; } = 3;
    public System.Numerics.Vector2 RewardsSize { get; set; } = new(128, 128);
    public TextElement? RewardTitleText { get; set; }
    public string RewardTitleString { get; set; } = "Your rewards ({0})";
    public Button? CollectButton { get; set; }
    public string OpenDialogSfx { get; set; } = "";
    public GameObject? LoadingSpinner { get; set; }
    public SkinningUI? SkinningUI { get; set; }

    public VotingEvent? Event { get; private set; }
    public LeaderboardResults? Results { get; private set; }
    public bool IsClaiming { get; private set; }
    protected string AnalyticLeaderboardStanding { get; private set; } = "";

    protected override void Start()
    {
        CollectButton?.OnClick.AddListener(ClaimRewards);
        ScoreBreakdownButton?.OnClick.AddListener(ShowScoreBreakdown);
    }

    public void Init(VotingEvent e, LeaderboardResults results)
    {
        Event = e;
        Results = results;
        // Sent along with the claim as name, comma, tier number, such as "Gold,2"; without a
        // reward range the name is empty and the text is ",2".
        AnalyticLeaderboardStanding = results.RewardRange?.TierName + "," + results.Tier.ToString(CultureInfo.InvariantCulture);
        ShowTier(e, results);
        ShowScores(e, results.UserInfo);
        ShowRewards(results.RewardRange?.Rewards ?? []);
        // Comes last so an override can rely on Event and Results being set.
        InitInternal();
    }

    private void ShowTier(VotingEvent e, LeaderboardResults results)
    {
        // Without this, a second Init with another tier would leave the earlier tier's slot in
        // place beside the new one.
        if (_tieredVisualSlot is not null)
            SkinningUI?.RemoveSlot(_tieredVisualSlot);
        _tieredVisualSlot = null;
        foreach (var tier in TieredVisuals)
        {
            // Each entry is visited, so objects of tiers that don't match are switched off as
            // well. Ranges should not overlap: only the last matching slot is remembered for
            // removal.
            var shown = tier.TierRange.IsInRange(results.Tier);
            foreach (var parent in tier.VisualParents)
                parent.SetActive(shown);
            if (!shown)
                continue;
            if (tier.TierText is not null)
                tier.TierText.Text = results.RewardRange?.TierName ?? "";
            if (StatusText is not null)
                StatusText.Text = tier.TierStatusString;
            if (tier.SkinningSlot is not null)
                SkinningUI?.AddSlot(_tieredVisualSlot = tier.SkinningSlot);
            tier.PlayTierAnimation(START_TRIGGER);
        }
        if (ThemeText is not null)
            ThemeText.Text = e.GetCurrentThemeName();
        // Runs after the loop, so the tier's slot has already been added when the event's skin is
        // applied.
        if (e.GetCurrentSkinningConfig() is { } skin)
            SkinningUI?.Run(skin);
    }

    /// <summary>A score equal to the best counts as a new best and becomes the best.</summary>
    private void ShowScores(VotingEvent e, LeaderboardInfo record)
    {
        // Read before UpdateBestScore below, so the comparison uses the best from before this
        // result. With a best of 500, a score of 480 shows the previous best, while 510 shows the
        // new-best mark and is stored.
        var best = e.GetBestScore();
        var score = record.GetScoreAsNumber();
        var isNewBest = score >= best;
        PrevBestScoreParent?.SetActive(!isNewBest);
        NewBestScoreParent?.SetActive(isNewBest);
        if (!isNewBest && PrevBestScoreText is not null)
            PrevBestScoreText.Text = GetFormattedPreviousBestScore(best);
        if (isNewBest)
            e.UpdateBestScore((int)score);
        if (ScoreText is not null)
            ScoreText.Text = record.GetFormattedScore();
        if (SubscoreText is not null)
            SubscoreText.Text = record.GetFormattedSubscore();
    }

    public virtual void InitInternal()
    {
    }

    /// <summary>
    /// Overridable so that a subclass can wrap the number in its own format.
    /// </summary>
    public virtual string GetFormattedPreviousBestScore(int score) => score.ToString(CultureInfo.InvariantCulture);

    public override void OpenDialog()
    {
        if (OpenDialogSfx.Length > 0)
            SoundManager.SoundManager.TryPlaySingle(OpenDialogSfx);
        // Clears only the flag; the Collect button's own state is set through SetIsClaiming.
        IsClaiming = false;
        base.OpenDialog();
    }

    public void ShowScoreBreakdown()
    {
        if (Event is not null && Results is not null)
            VotingEventViewManager.Instance?.CreateScoreBreakdownDialog(Event, Results.UserInfo);
    }

    /// <summary>
    /// Changes flag and button together, so Collect can't be pressed while a claim is running.
    /// </summary>
    public void SetIsClaiming(bool isClaiming)
    {
        IsClaiming = isClaiming;
        if (CollectButton is not null)
            CollectButton.Interactable = !isClaiming;
    }

    public void ToggleLoadingSpinner(bool show) => LoadingSpinner?.SetActive(show);
}
