namespace Events2;

/// <summary>One milestone of the endless track past the ladder; only the paid track claims its reward.</summary>
public sealed class InfiniteMilestone
{
    public int Goal = 1;
    public Reward? Reward;
}
