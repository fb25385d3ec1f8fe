using Common.TutorialKit;

namespace Dravik.Quenza;

/// <summary>The handler's debug operations: when the next flush is due, the flush interval, and a set of test events that
/// reaches the in-house service directly and every provider through the hub.</summary>
public partial class QuenzaHandler
{
    private DateTime _nextEventSendTime;
    private TimeSpan _delayTimeSpan;

    /// <summary>The time left until the next flush; zero when it is due or without a handler.</summary>
    public static TimeSpan GetNextPendingTime()
    {
        if (CurrentQuenzaHandlerInstance is not { } handler)
            return TimeSpan.Zero;
        var left = handler._nextEventSendTime - handler.Runtime.Clock.UtcNow;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    public static float GetDelayTime() => CurrentQuenzaHandlerInstance?.DelayTimer ?? 0;

    /// <summary>A new flush interval, 0 for a value that is not positive; the time already accumulated counts toward it.</summary>
    public static void SetDelayTime(float value)
    {
        if (CurrentQuenzaHandlerInstance is not { } handler)
            return;
        handler.DelayTimer = value > 0 ? value : 0;
        handler._delayTimeSpan = TimeSpan.FromSeconds(handler.DelayTimer);
        handler._nextEventSendTime = handler.Runtime.Clock.UtcNow + handler._delayTimeSpan - TimeSpan.FromSeconds(handler.CurrentDelayTime);
    }

    public static void DebugTestEvents()
    {
        if (CurrentQuenzaHandlerInstance is null)
            return;
        SendEvent(new SessionBeginEvent());
        var push = new PushNotificationEvent();
        push.Initialize("test", "test psuh notification event", "test", 1);
        SendEvent(push);
        if (AnalyticsManager.Existing is not { } hub)
            return;
        hub.SendSessionEnd(1);
        hub.SendTutorialEvent("test tutorial event", "test", 0, TutorialState.BEGIN);
        hub.SendEarnVirtualCurrency("test currency earn", "test", "test", 5, 500, "test", "test", "test", 5, "test", "");
        hub.SendSpendVirtualCurrency("test currency spend", "test", "test", 5, 495, "test", "test", "test", 5, "test", "");
        hub.SendLocationSwitch("locationswitch", 0);
        hub.SendPromoEventSeen("test promo", "test", "test");
        hub.SendLeaderboardEventComplete("test leaderboard event complete", "test", "test");
        hub.SendLeaderboardPrizesCollected("test leaderboard prizes collected", "test");
        hub.SendEventSeasonMilestoneComplete("test event season milestone completed", 2, true);
        hub.SendEventSeasonLoopingMilestoneComplete("test event season looping milestone complete", 1);
        hub.SendEventSeasonPassStart("test event season pass start");
        hub.SendLevelsAttempt(new LevelsAttemptAnalyticPayload());
        hub.SendIdleUnlockItem("test idle unlock item", "test", "test", "test", "test", "", 1, 1);
    }

    protected override void Start()
    {
        _delayTimeSpan = TimeSpan.FromSeconds(DelayTimer);
        _nextEventSendTime = Runtime.Clock.UtcNow + _delayTimeSpan;
    }

    private void NoteFlush() => _nextEventSendTime = Runtime.Clock.UtcNow + _delayTimeSpan;
}
