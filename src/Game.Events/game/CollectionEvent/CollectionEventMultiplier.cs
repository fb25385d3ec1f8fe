namespace Events2;

/// <summary>The running collection event as the win streak's badge shows it: the gem it counts, and whether the streak doubles it.</summary>
public sealed class CollectionEventMultiplier : Match3.IRunningEventMultiplier
{
    public bool MultiplierActive => CollectionEvent.Current?.GetMultiplierActive() == true;

    public string? GoalIconAddress => CollectionEvent.Current?.GetIconAddress();
}
