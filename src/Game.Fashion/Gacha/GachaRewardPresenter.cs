using Engine.Logging;

namespace Gacha;

/// <summary>Shows a granted gacha reward in the reward dialog registered for it.</summary>
public static class GachaRewardPresenter
{
    /// <summary>The opened dialog; none, with the completion run at once, when no dialog presents gacha rewards.</summary>
    public static Common.RewardDialog? Show(Runtime runtime, GachaReward reward, Action? onComplete)
    {
        if (AllRewardDialogs.Instance?.GetRewardDialog(reward) is not { } template)
        {
            Log.Error("[Gacha] No reward dialog presents " + reward.GachaBoxName + "; its prizes are granted without a presentation");
            onComplete?.Invoke();
            return null;
        }
        var dialog = template.Instantiate(runtime);
        dialog.Initialize(reward, onComplete);
        dialog.OpenDialog();
        return dialog;
    }
}
