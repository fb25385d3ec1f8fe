using Engine.UI;

namespace Events2;

/// <summary>One full-screen fly-in of a level's points into a menu bar, shared by the game's events' menu animations: the bar's
/// place is kept and given back at the end, even when the run was cut short; the menu takes no input meanwhile; the item appears
/// above the middle of the screen, clear of the bar.</summary>
public sealed class MenuBarFlyIn
{
    public const float SpawnY = 150;

    private FullScreenCollectionEventFlyingItemSystem? _system;
    private Action? _resetBar;

    public FullScreenCollectionEventFlyingItemSystem? System => _system;

    /// <summary>Whether a run was started and is over: it ended, or its object is gone.</summary>
    public bool IsOver => _system is { } system && (!system.IsAlive() || !system.IsRunning);

    /// <summary>Keeps the bar's place (<paramref name="saveBar"/>, given back by <paramref name="resetBar"/>) and starts the run.</summary>
    public void Start(Func<Transform, FullScreenCollectionEventFlyingItemSystem> template, RectTransform bar, Action saveBar, Action resetBar,
        RectTransform? collectionPoint, Engine.Rendering.Sprite goal, int count, int multiplier, int bonus, string spawnSfx, Action? onCollect)
    {
        saveBar();
        _resetBar = resetBar;
        MainMenuInputController.Instance?.AddInputDisabler(this);
        var parent = RewardUIManager.Instance?.ActiveFlyingRewardsTransform?.Transform ?? bar.Transform.Root;
        _system = template(parent);
        foreach (var spawn in _system.SpawnPoints)
            if (spawn.ParentObject?.GetComponent<RectTransform>() is { } place)
                place.AnchoredPosition = place.AnchoredPosition with { Y = SpawnY };
        _system.Setup(bar, bar.Transform.Parent!, collectionPoint);
        _system.Run(goal, 1, count, multiplier, bonus, spawnSfx, onCollect);
    }

    /// <summary>Removes the system, puts the bar back and gives the menu its input.</summary>
    public void End()
    {
        if (_system.IsAlive())
            Component.Destroy(_system!.GameObject);
        _resetBar?.Invoke();
        (_system, _resetBar) = (null, null);
        MainMenuInputController.Instance?.RemoveInputDisabler(this);
    }
}
