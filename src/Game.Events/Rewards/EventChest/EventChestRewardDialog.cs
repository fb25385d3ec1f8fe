using System.Collections;
using Engine.Animation;
using Engine.Logging;
using Engine.Routines;
using Engine.UI;
using AnimationState = Common.ChestRewardDialog.ChestRewardDialog.AnimationState;
using RewardPlacement = Common.ChestRewardDialog.RewardPlacement;

namespace Common.Rewards;

/// <summary>The classic events' chest of granted rewards: the chest of the event's kind drops in and waits for a tap; the tap
/// opens it and lays the rewards out in the slots of their number, coins and premium cash first, counting up from 0; the next
/// tap hides the chest and flies the rewards home (coins as a burst into the coin counter). The dialog's animator drives the
/// steps, in the chest dialogs' shared vocabulary of states: they report their entry by number and the dialog answers. It grants nothing; it reports to its done action
/// once, whatever way it ends (its last step, the back key, its scene unloading), and destroys itself.</summary>
public class EventChestRewardDialog : IEventRewardDialog
{
    private readonly List<EventRewardParameter> _rewards = [];
    private readonly List<EventRewardParameter> _idleOnlyRewards = [];
    private readonly List<BaseEventRewardIcon> _rewardIcons = [];
    private readonly List<ChestCurrencyCount> _rewardCurrencies = [];
    private List<EventRewardTypeFlyToInfo> _rewardFlyToInfos = [];
    private List<GachaBoxComponents> _chestComponents = [];
    private ChestRewardType _chestType;
    private string _sourceKey = "";
    private bool _accepting;

    public string ChestInstanceName { get; set; } = "Chest";
    public TextElement? EventTitleText { get; set; }
    public TextElement? RewardText { get; set; }
    public string RewardString { get; set; } = "{0}";
    public Animator? RewardAnimator { get; set; }
    public AnimatorStateHandler? AnimationStateHandler { get; set; }

    /// <summary>Where the chest visual is created; the reward animator moves it.</summary>
    public RectTransform? ChestParent { get; set; }
    public List<RewardPlacement> RewardPlacements { get; set; } = [];

    /// <summary>The tap over the dialog: it opens the closed chest, and once the chest stands open it hands the rewards out.</summary>
    public Button? TapButton { get; set; }
    public TextElement? TapHintText { get; set; }
    public string TapToOpenString { get; set; } = "Tap to open!";
    public string TapToCollectString { get; set; } = "Tap to collect!";
    public RectTransform? FlyingLayer { get; set; }
    public string OpenChestSfx { get; set; } = "";

    public ChestRewardType ChestType => _chestType;
    public bool AnimateMenuBar { get; private set; }
    public AnimationState CurrentAnimationState { get; private set; }
    public GachaBoxUI? ActiveChestVisuals { get; private set; }
    public IReadOnlyList<EventRewardParameter> Rewards => _rewards;
    public IReadOnlyList<EventRewardParameter> IdleOnlyRewards => _idleOnlyRewards;
    public IReadOnlyList<BaseEventRewardIcon> RewardIcons => _rewardIcons;
    public IReadOnlyList<ChestCurrencyCount> RewardCurrencies => _rewardCurrencies;

    /// <summary>Whether a tap now does something: the chest is closed and waiting, or open with the rewards shown.</summary>
    public bool IsAwaitingTap => CurrentAnimationState == AnimationState.OpenChestIdle
        || CurrentAnimationState == AnimationState.ShowChest && RewardAnimator?.GetCurrentAnimatorStateInfo(0).Index == (int)AnimationState.ClosedIdleChest;

    protected override void Awake()
    {
        AnimationStateHandler?.AddListener((int)AnimationState.RewardDone, OnDoneDestroyDialog);
        AnimationStateHandler?.AddListener((int)AnimationState.OpenChestIdle, EnterOpenChestIdle);
        AnimationStateHandler?.AddListener((int)AnimationState.GiveReward, GiveRewards);
        TapButton?.OnClick.AddListener(OnTap);
        base.Awake();
    }

    /// <summary>The factory's entry: the chest kind's visuals come from the set <paramref name="chestSetKey"/>. Without a reward UI
    /// manager or that set the dialog cannot show the chest: it says so, hands the rewards back as shown and closes.</summary>
    public override void SetUpChestDialog(EventRewardDialogDone onDoneAction, List<EventRewardParameter> rewardsToGive, string? titleText,
        List<EventRewardTypeFlyToInfo>? rewardFlyToInfos, bool animateMenuBar, string chestSetKey, ChestRewardType chestType, string sourceKey)
    {
        var manager = RewardUIManager.Instance;
        var components = manager?.GetGachaBoxComponents(chestSetKey);
        if (components is null)
        {
            Log.Error(manager is null
                ? "No reward UI manager to show the chest; closing and destroying ChestEventRewardDialog"
                : "Could not find gacha box components for " + chestSetKey.ToUpperInvariant() + ". Closing and destroying ChestEventRewardDialog");
            onDoneAction(EventRewardPresentationType.DIALOG_AUTO, rewardsToGive, EventRewardDialogDoneStatus.NONE);
            DestroyDialog(true);
            return;
        }
        _chestComponents = components;
        _chestType = chestType;
        SetUpDialog(onDoneAction, rewardsToGive, titleText, rewardFlyToInfos, animateMenuBar, sourceKey);
    }

    public override void SetUpDialog(EventRewardDialogDone onDoneAction, List<EventRewardParameter> rewardsToGive, string? titleText,
        List<EventRewardTypeFlyToInfo>? rewardFlyToInfos, bool animateMenuBar, string sourceKey)
    {
        _sourceKey = sourceKey;
        _onDoneAction = onDoneAction;
        _rewards.Clear();
        _rewards.AddRange(rewardsToGive.Select(static r => r.Clone()));
        _idleOnlyRewards.Clear();
        for (var i = _rewards.Count - 1; i >= 0; i--)
        {
            if (_rewards[i].EventReward != EventRewardType.IdleSkin)
                continue;
            _idleOnlyRewards.Add(_rewards[i]);
            _rewards.RemoveAt(i);
        }
        MergeCurrency3();
        _rewardFlyToInfos = rewardFlyToInfos ?? [];
        if (EventTitleText is not null && !string.IsNullOrEmpty(titleText))
            EventTitleText.Text = titleText;
        if (RewardText is not null)
            RewardText.Text = RewardCountText(RewardString, rewardsToGive.Count);
        AnimateMenuBar = animateMenuBar;
        SetupChestVisuals();
    }

    /// <summary>All third-currency rewards become the last of them, which keeps its place and gets their sum.</summary>
    private void MergeCurrency3()
    {
        EventRewardParameter? last = null;
        for (var i = _rewards.Count - 1; i >= 0; i--)
        {
            if (_rewards[i].EventReward != EventRewardType.Currency_3)
                continue;
            if (last is null)
            {
                last = _rewards[i];
                continue;
            }
            last.RewardQuantity += _rewards[i].RewardQuantity;
            _rewards.RemoveAt(i);
        }
    }

    /// <summary>The chest of the dialog's kind under the chest parent; none when the set has no such kind or no template for it.</summary>
    public virtual void SetupChestVisuals()
    {
        if (ActiveChestVisuals.IsAlive())
            Destroy(ActiveChestVisuals!.GameObject);
        ActiveChestVisuals = null;
        if (_chestComponents.FirstOrDefault(c => c.Type == _chestType) is not { Prefab: { } prefab } components || ChestParent is null)
            return;
        ActiveChestVisuals = prefab(ChestParent);
        ActiveChestVisuals.Init(components.Visuals, ChestInstanceName);
        UseAnimationOf(components);
    }

    /// <summary>The chest animator plays the kind's own states where it has them, the shared ones elsewhere.</summary>
    private void UseAnimationOf(GachaBoxComponents components)
    {
        if (RewardAnimator?.Controller is not { } controller)
            return;
        controller.OverrideSets.Clear();
        if (components.AnimatorOverrideController is { } own)
            controller.OverrideSets.Add(own);
        RewardAnimator.OverrideIndex = controller.OverrideSets.Count - 1;
    }

    /// <summary>Opens on the dropping chest; a dialog whose set-up failed has already reported and shows nothing.</summary>
    public override void OpenDialog()
    {
        if (_onDoneAction is null)
            return;
        base.OpenDialog();
        SetHint(TapToOpenString);
        CurrentAnimationState = AnimationState.ShowChest;
        RewardAnimator?.SetTrigger(nameof(AnimationState.ShowChest));
    }

    private void OnTap()
    {
        if (!IsAwaitingTap)
            return;
        if (CurrentAnimationState == AnimationState.OpenChestIdle)
            HideChest();
        else
            OpenChest();
    }

    /// <summary>Lays the rewards out and opens the chest.</summary>
    public void OpenChest()
    {
        SetupRewardVisuals();
        SetHint(null);
        if (!string.IsNullOrEmpty(OpenChestSfx))
            SoundManager.SoundManager.TryPlaySingle(OpenChestSfx);
        CurrentAnimationState = AnimationState.OpenChest;
        RewardAnimator?.SetTrigger(nameof(AnimationState.OpenChest));
    }

    /// <summary>The chest stands open: the box shows its open picture, the rewards come out and the tap hands them out.</summary>
    public void EnterOpenChestIdle()
    {
        ActiveChestVisuals?.SetOpen(true);
        foreach (var icon in _rewardIcons)
            icon.ShowIcon(true, BaseEventRewardIcon.IdleSparkleType.GLOW);
        SetHint(TapToCollectString);
        CurrentAnimationState = AnimationState.OpenChestIdle;
    }

    public void HideChest()
    {
        SetHint(null);
        CurrentAnimationState = AnimationState.HideChest;
        RewardAnimator?.SetTrigger(nameof(AnimationState.HideChest));
    }

    /// <summary>The chest has gone: the rewards fly home; without a reward UI manager there is nothing to fly with and the dialog ends.</summary>
    public void GiveRewards()
    {
        if (RewardUIManager.Instance is null)
        {
            CurrentAnimationState = AnimationState.RewardDone;
            RewardAnimator?.SetTrigger(nameof(AnimationState.RewardDone));
            return;
        }
        _accepting = true;
        StartRoutine(AcceptRewards());
        CurrentAnimationState = AnimationState.GiveReward;
    }

    private IEnumerator AcceptRewards()
    {
        if (_rewardFlyToInfos.Count == 0)
        {
            foreach (var icon in _rewardIcons)
            {
                icon.HideIcon(false);
                yield return null;
            }
            yield return new WaitForSeconds(0.1f);
            _accepting = false;
            yield break;
        }
        var coinKey = string.IsNullOrEmpty(_sourceKey) ? MainMenuRewards.Key : _sourceKey;
        foreach (var icon in _rewardIcons)
        {
            if (icon.IsAlive())
                FlyRewardHome(icon, _rewardFlyToInfos, FlyingLayer, coinKey);
            yield return null;
        }
        while (IsAnythingFlying(FlyingLayer))
            yield return null;
        _accepting = false;
    }

    /// <summary>The shown rewards, coins and premium cash first, in the placement for their number (the last one when there are
    /// more); the counting currencies start at 0. Hidden until the chest stands open.</summary>
    public virtual void SetupRewardVisuals()
    {
        _rewardIcons.Clear();
        _rewardCurrencies.Clear();
        if (RewardPlacements.Count == 0)
            return;
        var shown = _rewards.Where(static r => CountsUp(r.EventReward)).Concat(_rewards.Where(static r => !CountsUp(r.EventReward))).ToList();
        var placement = RewardPlacements[Math.Min(shown.Count, RewardPlacements.Count - 1)];
        for (var i = 0; i < placement.EnabledSlots.Count && i < shown.Count; i++)
        {
            var slot = placement.EnabledSlots[i];
            var parent = slot.Transform.Find("RewardVisualParent")?.GameObject.GetComponent<RectTransform>() ?? slot;
            if (EventPresentation.Instance?.RewardIconDictionary.GetRewardIconParameter(shown[i])?.RewardIconPrefab is not { } template)
            {
                Log.Warning("[EventChestRewardDialog] No icon for the reward " + shown[i].EventReward + "; it is granted but not shown");
                continue;
            }
            slot.GameObject.SetActive(true);
            var icon = template.Make(parent.Transform);
            icon.SetIcon(shown[i], true);
            icon.SetIconScale(parent.SizeDelta.X, parent.SizeDelta.Y);
            icon.SlotParent = slot.Transform.Parent;
            icon.ImmediatelyHideIcon();
            _rewardIcons.Add(icon);
            if (CountsUp(shown[i].EventReward) && ChestCurrencyCount.For(icon, shown[i]) is { } count)
            {
                count.Show(0);
                _rewardCurrencies.Add(count);
            }
        }
        foreach (var slot in placement.DisabledSlots)
            slot.GameObject.SetActive(false);
    }

    private static bool CountsUp(EventRewardType type) => type is EventRewardType.Coins or EventRewardType.GreenCash;

    /// <summary>While the chest stands open and after, the currencies count up; once the rewards are home the dialog is done.</summary>
    protected override void Update()
    {
        if (CurrentAnimationState is not (AnimationState.OpenChestIdle or AnimationState.HideChest or AnimationState.GiveReward))
            return;
        foreach (var count in _rewardCurrencies)
            if (count.Icon.IsAlive())
                count.Advance();
        if (CurrentAnimationState != AnimationState.GiveReward || _accepting || IsAnythingFlying(FlyingLayer))
            return;
        CurrentAnimationState = AnimationState.RewardDone;
        RewardAnimator?.SetTrigger(nameof(AnimationState.RewardDone));
    }

    /// <summary>Reports once, handing back the idle-only rewards (to be shown again when there are any), and goes.</summary>
    public void OnDoneDestroyDialog()
    {
        ReportDone();
        DestroyDialog(false);
    }

    private void ReportDone()
    {
        var done = _onDoneAction;
        _onDoneAction = null;
        done?.Invoke(EventRewardPresentationType.DIALOG_AUTO, [.. _idleOnlyRewards],
            _idleOnlyRewards.Count > 0 ? EventRewardDialogDoneStatus.REMAKE : EventRewardDialogDoneStatus.NONE);
    }

    /// <summary>The back key ends the dialog at once, with its rewards counted on the menu, unless they are already flying home,
    /// which ends it by itself.</summary>
    public override void Dismiss()
    {
        if (CurrentAnimationState is AnimationState.GiveReward or AnimationState.RewardDone)
            return;
        ShowBalancesOnMenu();
        OnDoneDestroyDialog();
    }

    /// <summary>A dialog taken away from outside (its scene unloading) still reports once.</summary>
    protected override void OnDestroy()
    {
        ReportDone();
        base.OnDestroy();
    }

    private void SetHint(string? text)
    {
        if (TapHintText is null)
            return;
        TapHintText.GameObject.SetActive(text is not null);
        if (text is not null)
            TapHintText.Text = text;
    }
}
