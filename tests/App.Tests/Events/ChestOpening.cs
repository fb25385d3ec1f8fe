using App.Tests.Support;
using EventChestRewardDialog = Common.Rewards.EventChestRewardDialog;

namespace App.Tests.Events;

/// <summary>Watches a tapped event chest open.</summary>
public static class ChestOpening
{
    /// <summary>Steps until the chest stands open; answers the widest angle, in degrees, that the chest shook to on the way.</summary>
    public static float WidestShake(HeadlessGame game, EventChestRewardDialog dialog)
    {
        var chest = dialog.RewardAnimator!.Transform;
        var widest = 0f;
        game.StepUntil(() =>
        {
            widest = Math.Max(widest, Math.Abs(chest.LocalRotation));
            return dialog.IsAwaitingTap;
        }, "the tapped chest opens");
        return widest;
    }
}
