/*
 * Assembles the object tree behind the leaderboard event. One child of the owner carries the sync
 * component, a second carries the state machine, and each state sits on its own child of the
 * machine, named after its type. Build hands back the machine and the sync component, while the
 * states reach everything else through the owner stored in their Event property.
 */
namespace Events2.LeaderboardEvent;

/// <summary>Builds the leaderboard event's sync component and its state machine with the twelve states under the event's object.</summary>
public static class LeaderboardStates
{
    public static (StateMachine Machine, LeaderboardSync Sync) Build(LeaderboardEvent owner)
    {
        var runtime = owner.Runtime;
        var sync = new GameObject(runtime, "LeaderboardSync", owner.Transform).AddComponent<LeaderboardSync>();
        var machine = new GameObject(runtime, "LeaderboardStates", owner.Transform).AddComponent<StateMachine>();
        LeaderboardState[] states =
        [
            Add<InitializingState>(machine, owner), Add<JoiningState>(machine, owner), Add<UnableToJoinState>(machine, owner),
            Add<PostingState>(machine, owner), Add<RefreshingState>(machine, owner), Add<SyncedState>(machine, owner),
            Add<UnableToSyncState>(machine, owner), Add<ClaimingState>(machine, owner), Add<ClaimedState>(machine, owner),
            Add<UnableToClaimState>(machine, owner), Add<CollectionEventNotCompleteState>(machine, owner), Add<ErrorLeaderboardEndState>(machine, owner),
        ];
        machine.Configure(states, null, false);
        // Go calls the machine through a null-conditional reference, so a state left without its
        // machine would drop its transitions silently.
        foreach (var state in states)
            state.SetStateMachine(machine);
        return (machine, sync);
    }

    private static T Add<T>(StateMachine machine, LeaderboardEvent owner) where T : LeaderboardState, new() =>
        new GameObject(machine.Runtime, typeof(T).Name, machine.Transform).AddComponent<T>(s => s.Event = owner);
}
