/*
 * Keeps one ballot manager component per voting contest and lets callers reach ballots by contest.
 * On start it waits for the seasonal events, attaches the managers, fetches batches for contests
 * whose current run still has voting ahead, and only then sets IsInitialized. After that, queuing
 * takes a ballot from the contest's manager, waits for its batch to be ready and passes it to the
 * display. Subclasses change the wait or the manager type by overriding Init and AddBallotManager.
 */
using Engine.Logging;
using Engine.Threading;

namespace Events2;

/// <summary>The ballots of every contest: one ballot manager per contest, set up once the seasonal events have initialised; the
/// entry point of the screens.</summary>
public class VotingEventAllBallotsManager : MonoBehaviourSingleton<VotingEventAllBallotsManager>
{
    private readonly Dictionary<VotingEvent, VotingEventBallotManager> _allManagers = [];

    public bool IsInitialized { get; private set; }

    protected override void Start() => Init().Forget("[VotingEventAllBallotsManager] set-up");

    /// <summary>Waits for the seasonal events, adds a ballot manager to each contest and fetches the ballots of entered rounds.</summary>
    public virtual async Task Init()
    {
        while (EventInitialization.Instance is not { IsInitialized: true })
            await FrameWait.NextFrame(Runtime);
        // Contests already in the dictionary are skipped, so running Init again does not attach a
        // second component.
        foreach (var contest in EventsManager.Instance?.GetEvents<VotingEvent>() ?? [])
            if (!_allManagers.ContainsKey(contest))
                _allManagers[contest] = AddBallotManager(contest);
        // The copy lets the dictionary change during the awaits. Batches are fetched one contest
        // after another.
        foreach (var (contest, manager) in _allManagers.ToList())
            if (contest.IsBeforeVoteEndOfCurrentRun())
                await manager.GetVotingBallotBatch();
        IsInitialized = true;
    }

    public virtual VotingEventBallotManager AddBallotManager(VotingEvent e)
    {
        var manager = e.GameObject.AddComponent<VotingEventBallotManager>();
        manager.Init(e);
        return manager;
    }

    public VotingEventBallotManager? GetManager(VotingEvent e) => _allManagers.GetValueOrDefault(e);

    /// <summary>
    /// A contest without a manager reads as ready here, while GetBatchState answers DOES_NOT_EXIST
    /// for it.
    /// </summary>
    public bool IsBatchReady(VotingEvent e) => GetManager(e)?.IsBatchReady() ?? true;

    public VotingEventBallotManager.BatchState GetBatchState(VotingEvent e) =>
        GetManager(e)?.GetBatchState() ?? VotingEventBallotManager.BatchState.DOES_NOT_EXIST;

    public Task<BallotData?> GetDisplayBallot(VotingEvent e) => GetManager(e)?.GetDisplayBallot() ?? Task.FromResult<BallotData?>(null);

    /// <summary>Queues the contest's next ballot and has the view manager prepare its contestants.</summary>
    public async Task CreateQueuedBallot(VotingEvent e)
    {
        if (GetManager(e) is not { } manager)
            return;
        if (!IsInitialized)
            await FrameWait.NextFrame(Runtime);
        if (await manager.CreateQueuedBallot() is not { } ballot)
            return;
        // The manager may still be preparing its batch, so pictures wait until it reports DONE.
        while (!manager.IsBatchReady())
            await FrameWait.NextFrame(Runtime);
        if (Runtime.Singletons.Get<IVotingBallotDisplay>() is not { } display)
        {
            Log.Warning("[VotingEventAllBallotsManager] No VotingEventViewManager, so do not set up Display for " + e.EventType);
            return;
        }
        // The ballot is already queued in its manager, so a display failure is only logged and
        // CreateAllQueuedBallots goes on to the next contest.
        try
        {
            await display.CreateBallotDisplay(e, ballot);
        }
        catch (Exception exception)
        {
            Log.Error("[VotingEventAllBallotsManager] Failed to CreateQueuedBallot because of an error with the VotingEventViewManager. Message: " + exception.Message);
        }
    }

    public async Task CreateAllQueuedBallots()
    {
        if (_allManagers.Count == 0)
            return;
        if (!IsInitialized)
            await FrameWait.NextFrame(Runtime);
        foreach (var contest in _allManagers.Keys.ToList())
            if (contest.IsBeforeVoteEndOfCurrentRun())
                await CreateQueuedBallot(contest);
    }

    /// <summary>
    /// Does nothing until set-up has finished.
    /// </summary>
    public void ClearBatch(VotingEvent e)
    {
        if (IsInitialized)
            GetManager(e)?.ClearBatch();
    }
}
