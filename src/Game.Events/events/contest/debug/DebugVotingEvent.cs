using Engine;

namespace Events2;

/// <summary>The debug menu's hook for the contest test events, made with the debug tools when the developer switch is on. No contest
/// test event exists yet, so its operations change nothing.</summary>
public sealed class DebugVotingEvent : Component
{
    public const string DEBUG_SET_UP_VOTING_BOARD_RPC = "DebugSetUpVotingBoard";

    public static DebugVotingEvent? Instance => Runtime.CurrentOrNull?.Singletons.Get<DebugVotingEvent>();

    protected override void Awake() => Runtime.Singletons.Register(this);

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);

    /// <summary>Completes at once: the test board is filled by <see cref="DebugTestVotingSystem"/>.</summary>
    public Task DebugSetUpVotingBoard(string requestInfo) => Task.CompletedTask;

    /// <summary>Switches a contest test event on or off; with no test events there is none to answer.</summary>
    public Event? ToggleTestEvent(string typeName, bool isOn) => null;
}
