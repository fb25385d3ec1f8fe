using System.Collections;
using Engine.Logging;
using Engine.Routines;
using Engine.Threading;

namespace Fashion;

/// <summary>The challenge chest: rolled once per challenge (a chest claimed before an interruption is not rolled again),
/// shown in the chest dialog with the bonus level's coins or cash merged in; afterwards the next challenge begins.</summary>
public sealed class FashionChallengeState_14_ChestReward : FashionChallengeState
{
    private int _entry;

    public float RewardAnimationWaitTime { get; set; } = 2f;
    public (CurrencyType Type, int Amount)? LevelReward { get; set; }
    public FashionChallengeReturnFromBonusView? ReturnView { get; set; }

    /// <summary>The chest dialog while it is open.</summary>
    public RewardDialog? ChestDialog { get; private set; }

    /// <summary>The chest as last shown, with the level's reward merged in.</summary>
    public Reward? ChestReward { get; private set; }

    public override UIState UIActiveForState => UIState.Inactive;

    public override void OnEnter()
    {
        var entry = ++_entry;
        if (FashionSaveData.Instance?.HasClaimedChallengeChest() == true)
        {
            StartRoutine(ChestComplete(entry));
            return;
        }
        base.OnEnter();
        ChallengeUI?.ShowAvatar(false);
        StartRoutine(OpenChestOnceMenuShows(entry));
    }

    public override void OnExit()
    {
        _entry++;
        base.OnExit();
    }

    /// <summary>The chest opens over the menu once the menu is the active scene (the screen starts here while it loads).</summary>
    private IEnumerator OpenChestOnceMenuShows(int entry)
    {
        while (LoadingManager.Instance is { } loader && (loader.IsLoading || !loader.IsMainMenuSceneActive))
            yield return null;
        if (entry != _entry)
            yield break;
        var chest = ActiveChallenge?.ChestReward?.Clone() ?? DefaultChest();
        chest.Purchase(string.Empty, string.Empty, string.Empty, 0, string.Empty, string.Empty);
        FashionSaveData.Instance?.MarkChallengeChestClaimed();
        var shown = Presentation(chest, LevelReward);
        foreach (var reward in PresentedRewards(shown))
            reward.OnPrePresentReward();
        ChestReward = shown;
        SaveRecords(shown);
        if (AllRewardDialogs.Instance?.GetRewardDialog(shown)?.Instantiate(Runtime) is not { } dialog)
        {
            Log.Error("[Challenges] No reward dialog presents the challenge chest; its prizes are granted without a presentation");
            StartRoutine(ChestComplete(entry));
            yield break;
        }
        if (dialog is Common.ChestRewardDialog.ChestRewardDialog chestDialog)
            FashionChestRewardViews.UseIn(chestDialog);
        ChestDialog = dialog;
        dialog.Initialize(shown, () => StartRoutine(ChestComplete(entry)));
        dialog.OpenDialog();
        ChallengesTutorialAnalyticEvent.SendAnalytic(BonusTutorial_AnalyticSteps.briefcaseOpen, false);
    }

    /// <summary>A challenge without a chest of its own pays coins.</summary>
    private static ChestReward DefaultChest() => new(ChestType.TIER_1, [new CoinsReward { Quantity = 100 }]);

    /// <summary>The granted chest as the dialog shows it: its rewards with the bonus level's coins or cash merged in.</summary>
    public static Reward Presentation(Reward chest, (CurrencyType Type, int Amount)? levelReward)
    {
        switch (chest)
        {
            case ChestReward box:
                var rewards = box.GetRewards().Cast<Reward>().ToList();
                MergeLevelReward(rewards, levelReward);
                return new ChestReward(box.ChestType, rewards.OfType<NonChestReward>());
            case Gacha.GachaReward gacha:
                MergeLevelReward(gacha.RolledRewards, levelReward);
                return gacha;
            default:
                return chest;
        }
    }

    private static IEnumerable<Reward> PresentedRewards(Reward shown) => shown switch
    {
        ChestReward box => box.GetRewards(),
        Gacha.GachaReward gacha => gacha.RolledRewards,
        _ => [shown],
    };

    /// <summary>Adds a coin or cash reward of the level to the first rolled reward of its kind (a new reward in its place, moved
    /// last, so the granted one keeps its amount), or appends it.</summary>
    public static void MergeLevelReward(List<Reward> rolled, (CurrencyType Type, int Amount)? levelReward)
    {
        if (levelReward is not { Amount: > 0 } reward)
            return;
        QuantityReward? extra = reward.Type switch
        {
            CurrencyType.CURRENCY_1 => new CoinsReward { Quantity = reward.Amount },
            CurrencyType.CURRENCY_2 => new ZTReward { Quantity = reward.Amount },
            _ => null,
        };
        if (extra is null)
            return;
        var index = rolled.FindIndex(r => r.GetRewardType() == extra.GetRewardType());
        if (index < 0)
        {
            rolled.Add(extra);
            return;
        }
        if (rolled[index] is QuantityReward found)
            extra.Quantity += found.Quantity;
        rolled.RemoveAt(index);
        rolled.Add(extra);
    }

    private static void SaveRecords(Reward chest)
    {
        if (CloudServiceHandler.CurrentCloudIO is not { } cloud)
            return;
        var keys = chest.GetRemoteSaveKeyDict();
        if (keys.Count > 0)
            cloud.SaveDataByKeysAsync(keys, reloadIfSaveFails: true, ignoreVersions: false, checkDiff: true).Forget("the challenge chest's cloud save");
    }

    private IEnumerator ChestComplete(int entry)
    {
        ChestDialog = null;
        ChallengesTutorialAnalyticEvent.SendAnalytic(BonusTutorial_AnalyticSteps.claimRewards, false);
        ReturnView?.CountUpToBalance();
        yield return new WaitForSeconds(RewardAnimationWaitTime);
        ReturnView?.HideCurrencyHUD();
        if (entry != _entry)
            yield break;
        ChallengeUI?.CloseDialogAfterNarrativeComplete(false);
        ChallengeUI?.BeginNextChallenge();
        ChallengeStateMachine?.SetState<FashionChallengeState_0_NewChallenge>();
    }
}
