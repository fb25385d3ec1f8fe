namespace Common;

/// <summary>The game-server save service, as the economy uses it: saves the records of the named subscribers.</summary>
public interface ICloudIOService
{
    Task SaveDataBySubscriberKeysAsync(IReadOnlyList<string> subKeys, bool reloadIfSaveFails, bool ignoreVersions, bool checkDiff);
}
