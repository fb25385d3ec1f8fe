using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.UI;

namespace Fashion;

/// <summary>The chequered flag that sweeps over the challenge screen while one challenge gives way to the next: it enters from
/// the left, covers the whole screen at <see cref="FullCoverSeconds"/> and leaves to the right, waving as it goes.</summary>
public static class ChallengeTransitionFlag
{
    public const string AnimationName = "Flag wave complete";
    public const float FullCoverSeconds = 0.5f;
    private const string Part = "Flag";
    private const float Seconds = 1.1f;

    /// <summary>The flag over everything else in <paramref name="content"/>, hidden until a challenge changes.</summary>
    public static SkeletonGraphic Build(RectTransform content)
    {
        var sprite = GameAssets.For(content.Runtime).LoadSprite("art/challenge_flag/Flag_Wave", out _);
        var travel = MainMenuLayout.Width / 2f + (sprite?.Rect.Width ?? MainMenuLayout.Width) / 2f + 20;
        var data = new SkeletonData();
        data.Parts.Add(new SkeletonPart(Part, sprite, Vector2.Zero, 0, 1));
        var clip = new SkeletonAnimationClip(AnimationName, Seconds);
        clip.Tracks[(Part, AnimatedProperty.PositionX)] = new AnimationCurve(new Keyframe(0, -travel), new Keyframe(FullCoverSeconds, 0),
            new Keyframe(FullCoverSeconds + 0.1f, 0), new Keyframe(Seconds, travel));
        clip.Tracks[(Part, AnimatedProperty.Rotation)] = new AnimationCurve(new Keyframe(0, -4), new Keyframe(0.3f, 3), new Keyframe(FullCoverSeconds, 0),
            new Keyframe(0.8f, -3), new Keyframe(Seconds, 2));
        data.Animations[clip.Name] = clip;
        var flag = UiParts.Stretched("TransitionFlag", content).GameObject.AddComponent<SkeletonGraphic>(g => (g.Data, g.UseUnscaledTime) = (data, true));
        flag.GameObject.SetActive(false);
        return flag;
    }
}
