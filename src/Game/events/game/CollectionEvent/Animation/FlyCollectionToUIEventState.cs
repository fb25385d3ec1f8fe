using Common;
using Engine.Assets;
using Engine.UI;

namespace Events2.CollectionEventAnimation;

/// <summary>Flies the level's goal items from the middle of the dimmed screen into the menu bar: the level's points, the watched
/// ad's bonus, the saved bonus and the doubling are shown on the way. The menu takes no input meanwhile; without a flying-item
/// template the bar is filled without the fly-in.</summary>
public sealed class FlyCollectionToUIEventState : MainMenuAnimationCollectionEventState
{
    private CollectionEvent? _currentEvent;
    private FullScreenCollectionEventFlyingItemSystem? _instantiatedCollectionSystem;

    public Func<Transform, FullScreenCollectionEventFlyingItemSystem>? CollectionSystemPrefab { get; set; } = EventProgressBarTemplate.FullScreenFlyingItems;
    public string FlyingItemSpawnSfx { get; set; } = "";
    public string FlyingItemCollectSfx { get; set; } = "token_arrive";

    /// <summary>Where the item appears, above the middle of the screen, clear of the bar in the home page's middle.</summary>
    public float SpawnY { get; set; } = 150;

    public FullScreenCollectionEventFlyingItemSystem? InstantiatedCollectionSystem => _instantiatedCollectionSystem;

    public override void OnEnter()
    {
        _currentEvent = Event;
        var bar = CollectionEventMainMenuProgessBar.Instance;
        if (_currentEvent is null)
        {
            _stateMachine?.SetState<CompletedState>();
            return;
        }
        if (CollectionSystemPrefab is null || bar?.GetComponent<RectTransform>() is not { } target || target.Transform.Parent is not { } home
            || GoalSprite(bar) is not { } goal)
        {
            _stateMachine?.SetState<IncrementProgressBar>();
            return;
        }
        var multiplier = _currentEvent.GetMultiplier();
        var bonus = CollectionEvent.GetBonus();
        MainMenuInputController.Instance?.AddInputDisabler(this);
        var parent = RewardUIManager.Instance?.ActiveFlyingRewardsTransform?.Transform ?? target.Transform.Root;
        _instantiatedCollectionSystem = CollectionSystemPrefab(parent);
        foreach (var spawn in _instantiatedCollectionSystem.SpawnPoints)
            if (spawn.ParentObject?.GetComponent<RectTransform>() is { } place)
                place.AnchoredPosition = place.AnchoredPosition with { Y = SpawnY };
        _instantiatedCollectionSystem.Setup(target, home, bar.GoalIcon?.RectTransform);
        _instantiatedCollectionSystem.Run(goal, 1, _currentEvent.LastGameRawProgress, multiplier, bonus, FlyingItemSpawnSfx, OnCollect);
    }

    public override void OnStateUpdate()
    {
        if (_instantiatedCollectionSystem is { } system && (!system.IsAlive() || !system.IsRunning))
            _stateMachine?.SetState<IncrementProgressBar>();
    }

    public override void OnExit()
    {
        if (_instantiatedCollectionSystem.IsAlive())
            Destroy(_instantiatedCollectionSystem!.GameObject);
        _instantiatedCollectionSystem = null;
        MainMenuInputController.Instance?.RemoveInputDisabler(this);
    }

    private Engine.Rendering.Sprite? GoalSprite(CollectionEventMainMenuProgessBar bar) =>
        bar.GoalIcon?.Sprite ?? (_currentEvent?.GetIconAddress() is { } address ? GameAssets.For(Runtime).LoadSprite(address, out _) : null);

    private void OnCollect()
    {
        if (FlyingItemCollectSfx.Length > 0)
            SoundManager.SoundManager.TryPlay(FlyingItemCollectSfx);
    }
}
