using Fashion;

namespace Events2;

/// <summary>The game's ballots: set up once the outfit views are ready, with the game's ballot managers.</summary>
public sealed class QVDVotingEventAllBallotsManager : VotingEventAllBallotsManager
{
    public override async Task Init()
    {
        while (FashionOutfitViewManager.Existing is { IsInitialized: false })
            await FrameWait.NextFrame(Runtime);
        await base.Init();
    }

    public override VotingEventBallotManager AddBallotManager(VotingEvent e)
    {
        var manager = e.GameObject.AddComponent<QVDVotingEventBallotManager>();
        manager.Init(e);
        return manager;
    }
}
