using Engine.Threading;

namespace Common;

/// <summary>Sends the debug menu's changes to the cloud records, as play does after a change.</summary>
public static class DebugSaves
{
    public static void PushProgress() =>
        CloudServiceHandler.CurrentCloudIO?.SaveDataBySubscriberKeysAsync([ProgressionDataCloudIOManager.SUBSCRIBER_KEY]).Forget("the debug menu's STATS save");
}
