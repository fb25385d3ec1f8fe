namespace Match3;

/// <summary>The animation that accompanies a special piece's explosion; the piece is destroyed when it reaches its explode state.</summary>
public abstract class VariantExplodeAnimationSystem : Component
{
    public int EXPLODE_STATE { get; protected set; }

    /// <summary>When not empty, replaces the class's default match sound.</summary>
    public string CustomMatchSoundId { get; set; } = "";

    public abstract void StartAnimator();

    public abstract void AddListenerToExplode(Action callback);

    public abstract void PlaySound();
}
