namespace Common;

/// <summary>Whether the debug buttons over the game's screens show (on at every start); one per runtime, kept across scene changes.</summary>
public sealed class DebugButtonsManager : MonoBehaviourSingleton<DebugButtonsManager>
{
    public bool ShowButtons { get; set; } = true;
}
