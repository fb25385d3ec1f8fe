namespace Common;

public sealed partial class EventManager : IExtraMaxLivesSource
{
    /// <summary>The season pass artwork chosen by event id; none leaves the pass dialogs' headers as they are built.</summary>
    public SeasonPassSkinnableSpritesDictionary? SeasonPassSkinnablesDictionary { get; set; }

    /// <summary>The running classic season passes, then (when asked) the expired and the queued ones that are not dormant.</summary>
    public List<SeasonPassEventOrganizer> GetSeasonPassOrganizers(bool checkExpired, bool checkQueued)
    {
        var passes = _runningEventOrganizers.OfType<SeasonPassEventOrganizer>().ToList();
        if (checkExpired)
            passes.AddRange(_expiredEventOrganizers.OfType<SeasonPassEventOrganizer>().Where(static o => !o.BaseEventData.IsDormant));
        if (checkQueued)
            passes.AddRange(_queuedEventOrganizers.OfType<SeasonPassEventOrganizer>().Where(static o => !o.BaseEventData.IsDormant));
        return passes;
    }

    public bool CanSeasonPassVIPBeUnlocked(string eventID, string productID) =>
        _runningEventOrganizers.OfType<SeasonPassEventOrganizer>().Any(o => o.EventID == eventID && o.SeasonPassEventData.VipPassProductID == productID && !o.Record.IsVipActive);

    /// <summary>The extra maximum lives of the running season passes whose premium track is active.</summary>
    public int GetExtraMaxLives() =>
        _runningEventOrganizers.OfType<SeasonPassEventOrganizer>().Where(static o => o.Record.IsVipActive).Sum(static o => o.SeasonPassEventData.ExtraMaxLives);

    private bool IsWaitingForExpiredSeasonPass(BaseEventOrganizer organizer) =>
        organizer is SeasonPassEventOrganizer pass && pass.IsWaitingForExpiredSeasonPass(_expiredEventOrganizers, _runningEventOrganizers);
}
