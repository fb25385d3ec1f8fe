using Engine.Assets;
using Engine.UI;

namespace Events2.CollectionEventAnimation;

/// <summary>Flies the level's goal items from the middle of the dimmed screen into the menu bar: the level's points, the watched
/// ad's bonus, the saved bonus and the doubling are shown on the way. The menu takes no input meanwhile; without a flying-item
/// template the bar is filled without the fly-in.</summary>
public sealed class FlyCollectionToUIEventState : MainMenuAnimationCollectionEventState
{
    private CollectionEvent? _currentEvent;
    private readonly MenuBarFlyIn _flyIn = new();

    public Func<Transform, FullScreenCollectionEventFlyingItemSystem>? CollectionSystemPrefab { get; set; } = EventProgressBarTemplate.FullScreenFlyingItems;
    public string FlyingItemSpawnSfx { get; set; } = "";
    public string FlyingItemCollectSfx { get; set; } = "token_arrive";

    public FullScreenCollectionEventFlyingItemSystem? InstantiatedCollectionSystem => _flyIn.System;

    public override void OnEnter()
    {
        _currentEvent = Event;
        var bar = CollectionEventMainMenuProgessBar.Instance;
        if (_currentEvent is null)
        {
            _stateMachine?.SetState<CompletedState>();
            return;
        }
        if (CollectionSystemPrefab is null || bar?.GetComponent<RectTransform>() is not { Transform.Parent: not null } target || GoalSprite(bar) is not { } goal)
        {
            _stateMachine?.SetState<IncrementProgressBar>();
            return;
        }
        var multiplier = _currentEvent.GetMultiplier();
        var bonus = CollectionEvent.GetBonus();
        _flyIn.Start(CollectionSystemPrefab, target, bar.SaveLocalPosition, bar.ResetLocalPosition, bar.GoalIcon?.RectTransform, goal,
            _currentEvent.LastGameRawProgress, multiplier, bonus, FlyingItemSpawnSfx, OnCollect);
    }

    public override void OnStateUpdate()
    {
        if (_flyIn.IsOver)
            _stateMachine?.SetState<IncrementProgressBar>();
    }

    public override void OnExit() => _flyIn.End();

    private Engine.Rendering.Sprite? GoalSprite(CollectionEventMainMenuProgessBar bar) =>
        bar.GoalIcon?.Sprite ?? (_currentEvent?.GetIconAddress() is { } address ? GameAssets.For(Runtime).LoadSprite(address, out _) : null);

    private void OnCollect()
    {
        if (FlyingItemCollectSfx.Length > 0)
            SoundManager.SoundManager.TryPlay(FlyingItemCollectSfx);
    }
}
