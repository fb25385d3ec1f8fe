using Engine.Animation;
using Engine.Logging;

namespace Match3;

/// <summary>Switches the animator on its object between alternative animation sets, by index.</summary>
public sealed class AnimatorOverrider : Component
{
    /// <summary>How many override sets the animator's controller holds.</summary>
    public int OverrideCount { get; set; }

    public void Set(int index)
    {
        if (index < 0 || index >= OverrideCount)
        {
            Log.Error("Index is out of bounds to override controller");
            return;
        }
        if (GetComponent<Animator>() is not { } animator)
        {
            Log.Error("Missing Animator Component");
            return;
        }
        animator.OverrideIndex = index;
    }
}
