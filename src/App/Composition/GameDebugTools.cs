namespace App.Composition;

/// <summary>The debug tools' persistent part: the tagged debug log (its release form keeps no lines) and, only with the
/// developer switch, the <see cref="DebugSwitch"/> every debug tool asks for, the debug-buttons manager and the debug print dialog.</summary>
public static class GameDebugTools
{
    public static void Register(Runtime runtime, bool developerSwitch)
    {
        if (developerSwitch)
        {
            runtime.Singletons.Register(new DebugSwitch());
            ManagerList.Spawn<DebugButtonsManager>(runtime, "DebugButtonsManager");
            DebugPrintDialogTemplate.Create(runtime);
            Engine.Logging.Log.Warning("[DebugTools] The developer switch is on: the debug menu and the in-level debug panel are in this game");
        }
        ManagerList.Spawn<DebugLogger>(runtime, "DebugLogger");
    }
}
