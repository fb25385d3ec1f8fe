/*
 * Reports level events of a game mode to the analytics hub. The public methods pass a small
 * callback to Send, which looks up the progression and the hub, works out the mode name and level
 * number, and then runs the callback. When either one is absent the event is dropped silently, so
 * callers need no checks of their own.
 */
namespace CoreKit;

public abstract partial class GameModeInterface
{
    public const string LEVEL_CONTINUE_ANALYTICS_SENT = "LEVEL_CONTINUE_ANALYTICS_SENT";

    /// <summary>
    /// The null-forgiving read relies on Send, which runs this callback only after finding
    /// ProgressionHandler.Existing set.
    /// </summary>
    public void SendLevelStartAnalytics() => Send((hub, mode, level) => hub.SendLevelStart(mode, level, ProgressionHandler.Existing!.GetBonusWinStreak()));

    public void SendLevelCompleteAnalytics() => Send((hub, mode, level) => hub.SendLevelComplete(mode, level));

    public void SendLevelLostAnalytics() => Send((hub, mode, level) => hub.SendLevelLost(mode, level));

    /// <summary>Sends once per level: the flag lives as long as the level's statistics.</summary>
    public void SendLevelContinueDialogShownAnalytics()
    {
        // Without level statistics there is nowhere to remember the flag, so nothing is sent.
        if (Runtime.Singletons.Get<ILevelStatFlags>() is not { } stats || stats.GetFlag(LEVEL_CONTINUE_ANALYTICS_SENT))
            return;
        stats.SetFlag(LEVEL_CONTINUE_ANALYTICS_SENT, true);
        Send((hub, mode, level) => hub.SendLevelContinueDialogShown(mode, level));
    }

    public void SendLevelContinuedAnalytics(string offerId) => Send((hub, mode, level) => hub.SendLevelContinue(mode, level, offerId));

    public void SendLevelRetryAnalytics() => Send((hub, mode, level) => hub.SendLevelRetry(mode, level));

    public void SendLevelQuitAnalytics() => Send((hub, mode, level) => hub.SendLevelExit(mode, level));

    /// <summary>The level for analytics: the negative random level in random mode, else the levels completed plus one.</summary>
    public int GetCurrentLevelForAnalytics(ProgressionHandler progression)
    {
        var mode = GetGameName();
        // The sign tells the two kinds apart: random level 7 is reported as -7, while 4 completed
        // levels give 5, the level being played.
        return progression.IsInRandomMode(mode) ? -progression.GetRandomLevel() : progression.GetLevelsCompleted(mode) + 1;
    }

    private void Send(Action<ILevelAnalytics, string, int> send)
    {
        if (ProgressionHandler.Existing is not { } progression)
            return;
        if (Runtime.Singletons.Get<ILevelAnalytics>() is { } hub)
            send(hub, GetGameName(), GetCurrentLevelForAnalytics(progression));
    }
}
