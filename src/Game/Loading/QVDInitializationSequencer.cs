namespace Game.App;

/// <summary>The title scene's sequencer: a failed start-up shows the error dialog, whose button runs the pass again; modules
/// already loaded stay loaded, so the retry starts from the module that failed.</summary>
public sealed class QVDInitializationSequencer : InitializationSequencer
{
    protected override void OnLoadingErrorConfirm() => InitializeAll();
}
