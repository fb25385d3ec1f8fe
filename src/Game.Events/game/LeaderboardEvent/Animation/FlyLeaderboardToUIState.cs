using Engine.Assets;
using Engine.UI;

namespace Events2.LeaderboardEvent;

/// <summary>Flies the level's goal items from the middle of the dimmed screen into the leaderboard bar, showing the watched ad's
/// bonus, the saved bonus and the doubling on the way, before the score counts up. The menu takes no input meanwhile; without a
/// flying-item template the score counts up without the fly-in.</summary>
public sealed class FlyLeaderboardToUIState : MainMenuAnimationLeaderboardEventState
{
    private readonly MenuBarFlyIn _flyIn = new();

    public Func<Transform, FullScreenCollectionEventFlyingItemSystem>? CollectionSystemPrefab { get; set; } = EventProgressBarTemplate.FullScreenFlyingItems;
    public string FlyingItemSpawnSfx { get; set; } = "";

    public FullScreenCollectionEventFlyingItemSystem? InstantiatedCollectionSystem => _flyIn.System;

    public override void OnEnter()
    {
        if (Event is not { } e)
        {
            _stateMachine?.SetState<CompletedState>();
            return;
        }
        var bar = LeaderboardEventViewManager.Instance?.Bar;
        if (CollectionSystemPrefab is null || bar?.GetComponent<RectTransform>() is not { Transform.Parent: not null } target || GoalSprite(e) is not { } goal)
        {
            _stateMachine?.SetState<IncrementProgressBar>();
            return;
        }
        var multiplier = e.GetMultiplier();
        var bonus = e.GetCollectionEvent()?.GetBonus() ?? 0;
        _flyIn.Start(CollectionSystemPrefab, target, bar.SaveLocalPosition, bar.ResetLocalPosition, bar.Icon?.RectTransform, goal,
            e.LastGameRawProgress, multiplier, bonus, FlyingItemSpawnSfx, null);
    }

    public override void OnStateUpdate()
    {
        if (_flyIn.IsOver)
            _stateMachine?.SetState<IncrementProgressBar>();
    }

    public override void OnExit() => _flyIn.End();

    private Engine.Rendering.Sprite? GoalSprite(LeaderboardEvent e) =>
        e.GetIcon() is { } address ? GameAssets.For(Runtime).LoadSprite(address, out _) : null;
}
