using Engine.Animation;

namespace Match3;

/// <summary>The character on the skeletal runtime: each state plays its animation on its track instead of an animator trigger.</summary>
public sealed class Spine_AnimatedCharacterUI : AnimatedCharacterUI
{
    public SkeletonGraphic? SkeletonAnimation { get; set; }
    public List<AnimationStateData> AnimationStates { get; } = [];

    /// <summary>A state's animation, its track and whether it loops.</summary>
    public sealed record AnimationStateData(AnimationState AnimState, int Track, string? ReferenceAsset, bool Loop);

    public override void SetNextState(AnimationState state)
    {
        if (!TakeState(state) || SkeletonAnimation?.Data is null)
            return;
        if (AnimationStates.Find(d => d.AnimState == state) is { ReferenceAsset: { } animation } data)
            SkeletonAnimation.Player.SetAnimation(data.Track, animation, data.Loop);
    }
}
