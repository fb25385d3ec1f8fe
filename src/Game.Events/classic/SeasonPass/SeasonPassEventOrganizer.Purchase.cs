using Engine.Logging;
using Engine.Threading;

namespace Common;

public sealed partial class SeasonPassEventOrganizer
{
    public const string LivesRefillSource = "seasonPass";

    /// <summary>Whether the premium track can still be bought: the pass runs and it is not active yet.</summary>
    public bool CanBuyPremium => IsRunning && !Record.IsVipActive;

    /// <summary>The premium track's payout: only the pass's own premium product unlocks it (any other is refused, logged); the track
    /// turns on, the record is saved, lives refill to the raised maximum and the records reach the cloud.</summary>
    public override void OnIAPSuccess(string productID, bool onValidDialogTargetScene)
    {
        if (productID != _eventData.VipPassProductID)
        {
            Log.Warning(PassTag + "A payout of " + productID + " reached " + EventID + ", whose premium product is " + _eventData.VipPassProductID + "; refused");
            return;
        }
        if (Record.IsVipActive)
        {
            Log.Warning(PassTag + "The premium track of " + EventID + " was already active; the payout of " + productID + " changes nothing");
            return;
        }
        Record.IsVipActive = true;
        base.OnIAPSuccess(productID, onValidDialogTargetScene);
        _eventInstance.Save();
        var store = ProgressionHandler.Existing;
        store?.RefillLives_Free(LivesRefillSource, _passPurchasedWithExtraMoves);
        MainMenuMetaController.Instance?.UpdateCoinsText();
        (_icon as BaseEventIcon)?.UpdateNotifiers();
        store?.SaveStatsToCloud().Forget("the STATS record after the premium pass");
        CloudServiceHandler.CurrentCloudIO?.SaveDataBySubscriberKeysAsync([EventManager.SUBSCRIBER_KEY], reloadIfSaveFails: true, ignoreVersions: false, checkDiff: true)
            .Forget("the EVENTS records after the premium pass");
    }
}
