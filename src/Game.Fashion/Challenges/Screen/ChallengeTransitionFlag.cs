using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Rendering;
using Engine.UI;

namespace Fashion;

/// <summary>The chequered flag that sweeps over the challenge screen while one challenge gives way to the next: it enters from
/// the left, covers the whole screen at <see cref="FullCoverSeconds"/> and leaves to the right, waving as it goes. Each wave is
/// sized to the screen as it is then, whatever the window's shape.</summary>
public static class ChallengeTransitionFlag
{
    public const string AnimationName = "Flag wave complete";
    public const float FullCoverSeconds = 0.5f;
    private const string Part = "Flag";
    private const string SpriteAddress = "art/challenge_flag/Flag_Wave";
    private const float Seconds = 1.1f;
    private const float Clearance = 20;

    /// <summary>How far the flag's wavy top and bottom edges dip inside its picture.</summary>
    private const float WaveDepth = 80;

    /// <summary>The largest tilt of the wave, in degrees, on its way in and out; a tilted flag reaches further sideways.</summary>
    public const float MaxTilt = 4;

    /// <summary>The flag over everything else in <paramref name="content"/>, hidden until a challenge changes.</summary>
    public static SkeletonGraphic Build(RectTransform content)
    {
        var flag = UiParts.Stretched("TransitionFlag", content).GameObject.AddComponent<SkeletonGraphic>(g => g.UseUnscaledTime = true);
        var sprite = GameAssets.For(content.Runtime).LoadSprite(SpriteAddress, out _);
        flag.Data = WaveData(sprite, MainMenuLayout.Width / 2f + (sprite?.Rect.Width ?? MainMenuLayout.Width) / 2f + Clearance);
        flag.GameObject.SetActive(false);
        return flag;
    }

    /// <summary>Starts the wave on <paramref name="track"/>, sized to the flag's screen now: the flag is drawn large enough to
    /// cover it at full cover and travels from clear of its left edge to clear of its right edge, tilt included.</summary>
    public static SkeletonTrackEntry? Wave(SkeletonGraphic flag, int track)
    {
        var sprite = flag.Data?.Parts.FirstOrDefault().Sprite;
        if (sprite is not null)
        {
            var screen = flag.RectTransform.Size;
            var (width, height) = (sprite.Rect.Width, sprite.Rect.Height);
            flag.Scale = Math.Max(1, Math.Max((screen.X + 2 * Clearance) / width, (screen.Y + 2 * WaveDepth) / height));
            var reach = width * flag.Scale / 2 + height * flag.Scale / 2 * MathF.Sin(MaxTilt * MathF.PI / 180) + Clearance;
            flag.Data = WaveData(sprite, (screen.X / 2 + reach) / flag.Scale);
        }
        return flag.Player.SetAnimation(track, AnimationName, false);
    }

    private static SkeletonData WaveData(Sprite? sprite, float travel)
    {
        var data = new SkeletonData();
        data.Parts.Add(new SkeletonPart(Part, sprite, Vector2.Zero, 0, 1));
        var clip = new SkeletonAnimationClip(AnimationName, Seconds);
        clip.Tracks[(Part, AnimatedProperty.PositionX)] = new AnimationCurve(new Keyframe(0, -travel), new Keyframe(FullCoverSeconds, 0),
            new Keyframe(FullCoverSeconds + 0.1f, 0), new Keyframe(Seconds, travel));
        clip.Tracks[(Part, AnimatedProperty.Rotation)] = new AnimationCurve(new Keyframe(0, -MaxTilt), new Keyframe(0.3f, 3), new Keyframe(FullCoverSeconds, 0),
            new Keyframe(0.8f, -3), new Keyframe(Seconds, 2));
        data.Animations[clip.Name] = clip;
        return data;
    }
}
