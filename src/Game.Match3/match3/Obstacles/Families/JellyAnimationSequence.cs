namespace Match3;

/// <summary>The jellies one source made, grown in one after another in the order they were made.</summary>
public sealed class JellyAnimationSequence(JellyObstacle first)
{
    public int Index { get; private set; }
    public List<JellyObstacle> Jellies { get; } = [first];

    public bool IsComplete() => Index >= Jellies.Count;

    /// <summary>Moves the sequence on by one frame; true once it is complete.</summary>
    public bool Step()
    {
        if (IsComplete())
            return true;
        var jelly = Jellies[Index];
        if (!jelly.GameObject.IsAlive())
        {
            Index++;
            return IsComplete();
        }
        if (jelly.IsAnimating)
            return false;
        if (jelly.DoneAnimating)
        {
            Index++;
            if (IsComplete())
                return true;
            Jellies[Index].StartAnimate();
            return false;
        }
        if (Index == 0)
            jelly.StartAnimate();
        return false;
    }
}
