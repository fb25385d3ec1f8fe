namespace Events2.CollectionEventAnimation;

/// <summary>Flies <see cref="_gemsCollected"/> collection items, with the bonus and the multiplier shown, into the main menu's
/// collection event bar, as after a level, without sound and without counting anything. Refused while a watched ad's bonus is
/// pending, which the fly-in would count in and spend.</summary>
public sealed class DebugCollectionEventFlyingSystem : DebugRunnable
{
    public int _gemsCollected = 25;
    public int _bonus = 1;
    public int _multiplier = 2;

    private readonly MenuBarFlyIn _flyIn = new();

    public FullScreenCollectionEventFlyingItemSystem? System => _flyIn.System;

    public override DebugOutcome Run()
    {
        if (CollectionEventMainMenuProgessBar.Instance is not { } bar || bar.GetComponent<Engine.UI.RectTransform>() is not { Transform.Parent: not null } target)
            return DebugOutcome.Refused("No collection event bar on the main menu");
        if (bar.GoalIcon?.Sprite is not { } goal)
            return DebugOutcome.Refused("The collection event bar shows no goal icon");
        if (EventProgressAds.EventProgressAdReward.Current.baseReward is > 0)
            return DebugOutcome.Refused("A watched ad's bonus is pending: the fly-in would spend it");
        if (System.IsAlive() && !_flyIn.IsOver)
            return DebugOutcome.Refused("The items are flying already");
        _flyIn.End();
        _flyIn.Start(EventProgressBarTemplate.FullScreenFlyingItems, target, bar.SaveLocalPosition, bar.ResetLocalPosition, bar.GoalIcon.RectTransform, goal,
            _gemsCollected, _multiplier, _bonus, "", null);
        return DebugOutcome.Done(_gemsCollected + " items fly into the bar, +" + _bonus + ", x" + _multiplier + "; nothing is counted");
    }

    protected override void Update()
    {
        base.Update();
        if (_flyIn.IsOver)
            _flyIn.End();
    }

    protected override void OnDestroy() => _flyIn.End();
}
