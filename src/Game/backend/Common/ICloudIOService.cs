namespace Common;

/// <summary>The cloud storage service of the game-server facade: the start-up load, saving the records of named subscribers, and the app's pause hook.</summary>
public interface ICloudIOService
{
    /// <summary>The start-up load of every cloud-save subscriber.</summary>
    Task Init();

    Task SaveDataBySubscriberKeysAsync(IReadOnlyList<string> subKeys, bool reloadIfSaveFails, bool ignoreVersions, bool checkDiff);

    void OnAppPause();
}
