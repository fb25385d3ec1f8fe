using Engine.Input;

namespace Common.NarrativeKit;

/// <summary>Runs one narrative by hand: the run key loads it unless one runs, the force-end key ends the running one and the
/// restart key ends it and loads it again. A key left unset does nothing (the debug menu drives it by its buttons instead).</summary>
public sealed class TestRunNarrative : Component
{
    public string _narrativeToRun = "";
    public Key? _debugRunKey = Key.Space;
    public Key? _debugForceEndKey = Key.Escape;
    public Key? _debugForceRestartKey = Key.Backspace;

    /// <summary>Loads the narrative unless one runs; false when one runs or the narrative is unknown.</summary>
    public bool RunNarrative() =>
        NarrativeManager.Instance is { IsRunning: false } narratives && narratives.Load(_narrativeToRun, null, null);

    /// <summary>Ends the running narrative; false when none runs.</summary>
    public bool ForceEnd()
    {
        if (NarrativeManager.Instance is not { IsRunning: true } narratives)
            return false;
        narratives.ForceEndNarrative();
        return true;
    }

    public bool ForceRestart()
    {
        ForceEnd();
        return RunNarrative();
    }

    protected override void Update()
    {
        if (Pressed(_debugRunKey))
        {
            if (NarrativeManager.Instance is { IsRunning: true })
                return;
            RunNarrative();
        }
        if (Pressed(_debugForceEndKey))
        {
            ForceEnd();
            return;
        }
        if (Pressed(_debugForceRestartKey))
            ForceRestart();
    }

    private bool Pressed(Key? key) => key is { } pressed && Input.GetKeyDown(pressed);
}
