using Common;

namespace Game.App;

/// <summary>The title scene's sequencer: a failed start-up shows the error dialog, whose button runs the pass again; modules
/// already loaded stay loaded, so the retry starts from the module that failed. Each loaded module is reported to the in-house
/// analytics as a loading stage with the milliseconds since the previous one.</summary>
public sealed class QVDInitializationSequencer : InitializationSequencer
{
    protected override void Awake()
    {
        base.Awake();
        QuenzaHandler.BeginLoadingSegment();
    }

    protected override void OnModuleSuccess(InitializationModule module)
    {
        base.OnModuleSuccess(module);
        QuenzaHandler.SendLoadingEvent(module.Name);
        QuenzaHandler.BeginLoadingSegment();
    }

    protected override void OnLoadingErrorConfirm() => InitializeAll();
}
