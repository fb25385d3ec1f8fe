namespace CoreKit;

/// <summary>The level events of the analytics hub, registered in the runtime's singletons by the hub while it exists.</summary>
public interface ILevelAnalytics
{
    void SendLevelStart(string gameMode, int levelIndex, int winStreak);

    void SendLevelComplete(string gameMode, int levelIndex);

    void SendLevelLost(string gameMode, int levelIndex);

    void SendLevelContinueDialogShown(string gameMode, int levelIndex);

    void SendLevelContinue(string gameMode, int levelIndex, string offerId);

    void SendLevelRetry(string gameMode, int levelIndex);

    void SendLevelExit(string gameMode, int levelIndex);
}
