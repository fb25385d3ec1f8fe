namespace Events2;

/// <summary>One step of the collection track: the points it takes (within this step, not a running total) and its reward.</summary>
public sealed class CollectionEventMilestone
{
    public int Goal;
    public Reward? Reward;
}
