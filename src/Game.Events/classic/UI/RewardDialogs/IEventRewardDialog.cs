using System.Numerics;
using Engine.UI;

namespace Common;

/// <summary>The contract of every event reward dialog: set up with the granted rewards and where they fly, it reports to
/// its done callback when the player has finished with it.</summary>
public abstract class IEventRewardDialog : BasePopupDialogController
{
    protected EventRewardDialogDone? _onDoneAction;

    public abstract void SetUpDialog(EventRewardDialogDone onDoneAction, List<EventRewardParameter> rewardsToGive, string? titleText,
        List<EventRewardTypeFlyToInfo>? rewardFlyToInfos, bool animateMenuBar, string sourceKey);

    public virtual void SetUpChestDialog(EventRewardDialogDone onDoneAction, List<EventRewardParameter> rewardsToGive, string? titleText,
        List<EventRewardTypeFlyToInfo>? rewardFlyToInfos, bool animateMenuBar, string chestSetKey, ChestRewardType chestType, string sourceKey) =>
        SetUpDialog(onDoneAction, rewardsToGive, titleText, rewardFlyToInfos, animateMenuBar, sourceKey);

    /// <summary>The count line for a single reward, where the count format would read wrongly with 1 ("You won 1 rewards!").</summary>
    public string? OneRewardString { get; set; }

    /// <summary>The count line: the one-reward line for a single reward when set, else <paramref name="format"/> with the count.</summary>
    protected string RewardCountText(string format, int count) =>
        count == 1 && OneRewardString is { } one ? one : string.Format(System.Globalization.CultureInfo.CurrentCulture, format, count);

    /// <summary>The rewards are granted before the dialog opens, so a dialog left before its rewards have flown ends there: the
    /// menu's counters show the balances the flights would have counted up to.</summary>
    protected static void ShowBalancesOnMenu() => MainMenuMetaController.Instance?.UpdateHUDValuesToTotal();

    /// <summary>Hands a third-currency icon to the custom rewards handler; without one the icon just leaves.</summary>
    public virtual void GiveCurrency3Rewards(BaseEventRewardIcon rewardIcon)
    {
        if (EventManager.Instance?.CustomRewardsHandler is { } handler)
            handler.GiveCurrency3Reward(rewardIcon, static () => { });
        else
            rewardIcon.HideAndDestroy();
    }

    /// <summary>Sends one claimed icon home: coins burst from it into the coin counter (under <paramref name="coinKey"/>), a third
    /// currency goes to its handler, anything else flies over <paramref name="flyingLayer"/> to the destination of its kind and
    /// flourishes there. An icon with nowhere to go leaves where it is, so the dialog is not held open by it.</summary>
    protected void FlyRewardHome(BaseEventRewardIcon icon, IReadOnlyList<EventRewardTypeFlyToInfo> targets, RectTransform? flyingLayer, string coinKey)
    {
        var type = icon.RewardParameters?.EventReward ?? EventRewardType.None;
        if (targets.FirstOrDefault(info => info.RewardType == type) is not { } target || !target.Destination.IsAlive())
        {
            icon.HideAndDestroy();
            return;
        }
        var start = icon.ParentRectTransform.CanvasPivot;
        switch (type)
        {
            case EventRewardType.Coins:
                icon.HideAndDestroy();
                var origin = flyingLayer is null ? Vector2.Zero : new Vector2(flyingLayer.CanvasRect.X, flyingLayer.CanvasRect.Y);
                Runtime.Singletons.Get<IRewardUIManager>()?.SpawnCoinReward(coinKey, icon.RewardParameters!.RewardQuantity,
                    coins => MainMenuMetaController.Instance?.AddToCoinText(coins, true), () => MainMenuMetaController.Instance?.CoinsCompleted(),
                    start - origin, flyingLayer?.Transform, true, target.Destination.Transform);
                return;
            case EventRewardType.Currency_3:
                GiveCurrency3Rewards(icon);
                return;
        }
        if (flyingLayer is not null)
            UiLayerLift.OntoLayer(icon.ParentRectTransform, flyingLayer);
        icon.BeginFlyToEndPoint(target.Destination, () => OnArrived(type, icon));
    }

    /// <summary>Whether icons or coins are still on their way over <paramref name="flyingLayer"/> or the reward layer.</summary>
    protected bool IsAnythingFlying(RectTransform? flyingLayer) =>
        flyingLayer is { Transform.ChildCount: > 0 }
        || Runtime.Singletons.Get<IRewardUIManager>() is RewardUIManager { } manager && manager.HasActiveRewards();

    private static void OnArrived(EventRewardType type, BaseEventRewardIcon icon)
    {
        var menu = MainMenuMetaController.Instance;
        switch (type)
        {
            case EventRewardType.Lives or EventRewardType.InfiniteLives:
                NewLivesTimerManager.Instance?.UpdateState_Flourish();
                break;
            case EventRewardType.x2Multiplier:
                X2MultiplierTimer.Instance?.StartTimer();
                menu?.FlourishLevelButton();
                break;
            case EventRewardType.GreenCash:
                ProgressionHandler.Existing?.ApplyGreenCashFromCache(icon.RewardParameters?.RewardQuantity ?? 0);
                menu?.FlourishIdleButton();
                break;
            case EventRewardType.IdleSkin:
                menu?.FlourishIdleButton();
                break;
            default:
                menu?.FlourishLevelButton();
                break;
        }
    }
}
