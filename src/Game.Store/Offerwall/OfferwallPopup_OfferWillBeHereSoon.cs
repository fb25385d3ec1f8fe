namespace Common;

/// <summary>The notice shown when the player closes the offerwall: what an offer earned arrives once the wall's service reports it.</summary>
public sealed class OfferwallPopup_OfferWillBeHereSoon : MessageDialogController
{
    public const string QUEUE_NAME = "OfferWallRewardWillComeSoonDialog";
    public const string MESSAGE = "Thanks for playing! Rewards for the offers you completed arrive here as soon as they are confirmed.";

    public static OfferwallPopup_OfferWillBeHereSoon Create(Runtime runtime)
    {
        var popup = Build<OfferwallPopup_OfferWillBeHereSoon>(runtime, "OfferwallAwardWillBeSoonPopup", 950, null);
        popup.Initialize(MESSAGE, "Offerwall", "OK", static () => { }, null);
        return popup;
    }
}
