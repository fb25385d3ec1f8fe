using System.Collections;
using Engine.Logging;
using Engine.Routines;
using Engine.UI;

namespace Gacha.RewardDialog;

/// <summary>A gacha box opened on its own: the skeletal box drops in, the player opens it, each prize comes up in turn over the
/// ones before, and the gacha summary ends it. Skip goes straight to the summary. It grants nothing; however it ends (Done, the
/// back key, its scene unloading) its completion runs once.</summary>
public sealed class GachaRewardDialog_Spine : Common.RewardDialog
{
    public const float ButtonsDelaySeconds = 1f;
    public const float OpeningSeconds = 3f;
    public const float PrizeSeconds = 5f;

    private readonly List<Reward> _rewards = [];
    private Action? _onComplete;
    private Routine? _walk;

    public GachaChest_Spine? spineObject { get; set; }
    public Button? openRewardButton { get; set; }
    public Button? skipButton { get; set; }
    public Button? dismissButton { get; set; }
    public RectTransform? CustomViewParent { get; set; }
    public GachaRewardSummaryUI? rewardSummary { get; set; }
    public List<string> matchingGachaBoxes { get; } = [];

    /// <summary>Makes the view a prize shows in the slideshow.</summary>
    public Action<Reward, RectTransform> PrizeView { get; set; } = static (_, _) => { };

    public IReadOnlyList<Reward> Rewards => _rewards;

    public override bool IsForReward(Reward reward) =>
        reward is GachaReward gacha && (matchingGachaBoxes.Count == 0 || matchingGachaBoxes.Contains(gacha.GachaBoxName, StringComparer.Ordinal));

    public override void Initialize(Reward reward, Action? onComplete)
    {
        _onComplete = onComplete;
        if (reward is not GachaReward gacha)
        {
            Log.Error("GachaRewardDialog_Spine cannot show a " + reward.GetRewardType());
            return;
        }
        _rewards.AddRange(gacha.RolledRewards);
        if (rewardSummary is not null)
            rewardSummary.ShownBox = gacha.GetGachaBox();
        if (TitleText is not null)
            TitleText.Text = gacha.GetGachaBox()?.GetDisplayName() ?? gacha.GachaBoxName;
        foreach (var prize in _rewards)
            prize.OnPrePresentReward();
        openRewardButton?.OnClick.AddListener(OnOpen);
        skipButton?.OnClick.AddListener(OnSkip);
        dismissButton?.OnClick.AddListener(OnDismiss);
        _walk = StartRoutine(ShowButtons());
    }

    private IEnumerator ShowButtons()
    {
        yield return new WaitForSeconds(ButtonsDelaySeconds);
        openRewardButton?.GameObject.SetActive(true);
        skipButton?.GameObject.SetActive(true);
    }

    private void OnOpen()
    {
        openRewardButton?.GameObject.SetActive(false);
        spineObject?.playOpenChest();
        _walk = StartRoutine(OpenAndShowPrizes());
    }

    private IEnumerator OpenAndShowPrizes()
    {
        yield return new WaitForSeconds(OpeningSeconds);
        yield return null;
        foreach (var prize in _rewards)
        {
            if (CustomViewParent is not null)
                PrizeView(prize, CustomViewParent);
            yield return new WaitForSeconds(PrizeSeconds);
        }
        yield return ShowSummary();
    }

    private IEnumerator ShowSummary()
    {
        skipButton?.GameObject.SetActive(false);
        if (rewardSummary is not null)
        {
            rewardSummary.GameObject.SetActive(true);
            rewardSummary.SetUpSummaryScreen(_rewards);
        }
        yield return new WaitForSeconds(ButtonsDelaySeconds);
        dismissButton?.GameObject.SetActive(true);
    }

    private void OnSkip()
    {
        if (_walk is not null)
            StopRoutine(_walk);
        openRewardButton?.GameObject.SetActive(false);
        _walk = StartRoutine(ShowSummary());
    }

    /// <summary>The back key shows the prizes' summary as Skip does, the closed box included, so the player sees what was won;
    /// once Done shows, it does what Done does.</summary>
    public override void Dismiss()
    {
        if (dismissButton is { GameObject.ActiveSelf: true })
            OnDismiss();
        else if (rewardSummary is not { GameObject.ActiveSelf: true })
            OnSkip();
    }

    /// <summary>A dialog taken away from outside (its scene unloading) still completes once.</summary>
    protected override void OnDestroy()
    {
        Complete();
        base.OnDestroy();
    }

    private void OnDismiss()
    {
        if (_walk is not null)
            StopRoutine(_walk);
        dismissButton?.GameObject.SetActive(false);
        CloseDialog();
        Complete();
    }

    private void Complete()
    {
        var onComplete = _onComplete;
        _onComplete = null;
        onComplete?.Invoke();
    }
}
