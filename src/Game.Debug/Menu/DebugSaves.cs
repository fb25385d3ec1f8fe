using Engine.Threading;

namespace Common;

/// <summary>Sends the debug menu's changes to the cloud records, as play does after a change.</summary>
public static class DebugSaves
{
    public static void PushProgress() =>
        Engine.Core.Runtime.CurrentOrNull?.Singletons.Get<IStatsCloudSave>()?.SaveStatsToCloud().Forget("the debug menu's STATS save");
}
