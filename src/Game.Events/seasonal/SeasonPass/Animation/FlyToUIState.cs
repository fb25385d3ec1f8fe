using Engine.Logging;

namespace Events2.SeasonPassAnimation;

/// <summary>Flies an item from below the pass's button into it; after a lost level, or without a button to fly to, the
/// animation is done at once so the menu never waits on it.</summary>
public sealed class FlyToUIState : State
{
    public Func<Transform, FlyToTargetUI>? FlyToUIPrefab { get; set; }
    public string FlyingItemSpawnSfx { get; set; } = "";
    public string FlyingItemCollectSfx { get; set; } = "";

    public override void OnEnter()
    {
        if (ProgressionHandler.Existing?.WasGameWon() != true)
        {
            if (SeasonPassEvent.Current is { } pass)
                SeasonPassViewManager.Instance?.UpdateCTA(pass.CurrentProgress);
            _stateMachine?.SetState<CompletedState>();
            return;
        }
        if (SeasonPassCTA.Instance is not { FlyToStart: { } start, FlyToDest: { } destination } || FlyToUIPrefab is null)
        {
            Log.Warning("[SeasonPassAnimation] No season pass button to fly to; the pass's progress shows without the flight");
            _stateMachine?.SetState<IncrementProgressBar>();
            return;
        }
        var item = FlyToUIPrefab(start.Transform);
        item.OnFinishMoveCallback = OnAnimationComplete;
        item.Init(destination);
        item.StartAnimation();
        if (FlyingItemSpawnSfx.Length > 0)
            SoundManager.SoundManager.TryPlay(FlyingItemSpawnSfx);
    }

    public override void OnExit()
    {
    }

    public override void OnStateUpdate()
    {
    }

    private void OnAnimationComplete()
    {
        if (FlyingItemCollectSfx.Length > 0)
            SoundManager.SoundManager.TryPlay(FlyingItemCollectSfx);
        _stateMachine?.SetState<IncrementProgressBar>();
        SeasonPassCTA.Instance?.DoUISquish();
    }
}
