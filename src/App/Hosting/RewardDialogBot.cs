using Engine.Logging;
using Engine.UI;

namespace App.Hosting;

/// <summary>Answers the reward dialogs a player meets on the menu the way a player does: an event's chest is opened and emptied,
/// tap-to-reveal rewards are tapped open, and an event's rewards are claimed once they have all come in. A reward dialog is never
/// left with the back key: the bot waits for its next button instead.</summary>
public static class RewardDialogBot
{
    /// <summary>Queues the tap the showing reward dialog waits for; true while one shows, so that nothing is tapped under it.</summary>
    public static bool TryQueueStep(PointerScript input)
    {
        if (Showing<Common.Rewards.EventChestRewardDialog>() is { } chest)
            return Tap(input, chest is { IsAwaitingTap: true, IsReadyForInput: true } ? chest.TapButton : null, "opening or emptying an event's chest");
        if (Showing<EventRewardDialog>() is not { } rewards)
            return false;
        if (rewards is { AcceptedRewards: true } or { IsReadyForInput: false })
            return true;
        // Tap-to-reveal rewards are opened and then claimed through the same button.
        if (rewards is InteractableEventRewardDialog { InputButton: { } reveal })
            return Tap(input, reveal, "opening or claiming an event's tap-to-reveal rewards");
        return Tap(input, rewards.CanClaim ? rewards.ClaimButton : null, "claiming an event's rewards");
    }

    private static bool Tap(PointerScript input, Button? button, string what)
    {
        if (button is { Interactable: true, GameObject.ActiveInHierarchy: true })
        {
            Log.Info("[Bot] " + what);
            input.Tap(PointerScript.Centre(button));
        }
        return true;
    }

    /// <summary>The first dialog of its kind among the scene's roots that is showing.</summary>
    private static T? Showing<T>() where T : BasePopupDialogController =>
        Runtime.Current.Scenes.ActiveScene.RootObjects.Select(static root => root.GetComponent<T>())
            .FirstOrDefault(static found => found is { IsDialogShowing: true, GameObject.ActiveInHierarchy: true });
}
