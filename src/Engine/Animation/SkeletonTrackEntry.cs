namespace Engine.Animation;

/// <summary>An animation playing or queued on a track.</summary>
public sealed class SkeletonTrackEntry(SkeletonAnimationClip animation, bool loop, float delay)
{
    public SkeletonAnimationClip Animation { get; } = animation;
    public bool Loop { get; } = loop;
    public float Delay { get; } = delay;
    public float TrackTime { get; internal set; }

    /// <summary>Raised at the end of each loop, or once at the end of a single play.</summary>
    public event Action<SkeletonTrackEntry>? Complete;

    internal void RaiseComplete() => Complete?.Invoke(this);
}
