/*
 * Assembles the character's skeleton data from three stacked figure layers, three signs and six
 * clips. Build loads the sprites and adds the parts, then Clip makes the tracks of each animation
 * and Add files it under its name. Tracks reach their parts by name, so a renamed part must change
 * in Build and also in Figure or in Clip's sign list. LevelCharacterPrefab uses the clip names to
 * tie character states to these animations.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;

namespace Match3;

/// <summary>The skeleton of the stylist beside the board: one animation per reaction, and the tutorial's entrance and exit.</summary>
public static class LevelCharacterSkeleton
{
    public const string Idle = "Idle";
    public const string Show = "Show";
    public const string Hide = "Hide";
    public const string Win = "Win";
    public const string Lose = "Lose";
    public const string LowMoves = "LowMoves";

    private const float Beat = 1.2f;
    private const string Owner = "LevelCharacter";
    private static readonly string[] Figure = ["Body", "BaseTop", "Hair"];

    public static SkeletonData Build(Runtime runtime)
    {
        var assets = Engine.Assets.GameAssets.For(runtime);
        // An address that fails the check yields a null sprite, yet its part is still added, so
        // the clips' tracks keep a part to refer to.
        Sprite? Load(string address) => assets.HasOrWarnOnce(address, "sprite", Owner) ? assets.LoadSprite(address, out _) : null;
        // The figure's layers are whole-figure images, mostly transparent: only their drawn area is kept.
        Sprite? LoadLayer(string address) => assets.HasOrWarnOnce(address, "sprite", Owner) ? assets.LoadCroppedSprite(address) : null;
        var data = new SkeletonData();
        data.Parts.Add(new SkeletonPart("Body", LoadLayer("art/fashion/body_M_light"), Vector2.Zero, 0, 0.11f, 0));
        data.Parts.Add(new SkeletonPart("BaseTop", LoadLayer("art/fashion/base_top_M"), Vector2.Zero, 0, 0.11f, 1));
        data.Parts.Add(new SkeletonPart("Hair", LoadLayer("art/fashion/hair_ponytail"), Vector2.Zero, 0, 0.11f, 2));
        data.Parts.Add(new SkeletonPart("Star", Load("art/icons/star"), new Vector2(30, 50), 0, 0.5f, 3));
        data.Parts.Add(new SkeletonPart("Cross", Load("art/icons/cross"), new Vector2(30, 50), 0, 0.45f, 3));
        data.Parts.Add(new SkeletonPart("Alarm", Load("art/icons/booster_extra_moves"), new Vector2(30, 50), 0, 0.45f, 3));
        Add(data, Clip(Idle, Beat, sway: -3));
        // The grow curve must end at the clip's own length: here both are 0.5, and for Hide both
        // are 0.4.
        Add(data, Clip(Show, 0.5f, sway: 0, grow: AnimationCurve.Linear(0, 0, 0.5f, 1)));
        Add(data, Clip(Hide, 0.4f, sway: 0, grow: AnimationCurve.Linear(0, 1, 0.4f, 0)));
        Add(data, Clip(Win, 0.7f, sway: 14, sign: "Star"));
        Add(data, Clip(Lose, Beat, sway: -8, sign: "Cross"));
        Add(data, Clip(LowMoves, 0.5f, sway: 4, sign: "Alarm"));
        return data;
    }

    /// <summary>
    /// Assigning by key means a second clip of the same name replaces the first instead of
    /// throwing.
    /// </summary>
    private static void Add(SkeletonData data, SkeletonAnimationClip clip) => data.Animations[clip.Name] = clip;

    /// <summary>The figure bobs by <paramref name="sway"/> (up for a jump, down for a slump) and shows at most one sign over its head.</summary>
    private static SkeletonAnimationClip Clip(string name, float length, float sway, string? sign = null, AnimationCurve? grow = null)
    {
        var clip = new SkeletonAnimationClip(name, length);
        // Starts and ends at 0 so a looping clip repeats without a jump: Win rises to 14 at 0.35 s
        // and is back at 0 by 0.7 s.
        var bob = new AnimationCurve(new Keyframe(0, 0), new Keyframe(length / 2, sway), new Keyframe(length, 0));
        foreach (var part in Figure)
        {
            clip.Tracks[(part, AnimatedProperty.PositionY)] = bob;
            if (grow is not null)
                clip.Tracks[(part, AnimatedProperty.ScaleX)] = grow;
        }
        // Each clip gives all three signs a scale track: the chosen one pulses from 0.8 to 1.15
        // and back, the others are held at zero width. Idle, Show and Hide name no sign, so they
        // hide all three.
        foreach (var icon in new[] { "Star", "Cross", "Alarm" })
            clip.Tracks[(icon, AnimatedProperty.ScaleX)] = icon == sign
                ? new AnimationCurve(new Keyframe(0, 0.8f), new Keyframe(length / 2, 1.15f), new Keyframe(length, 0.8f))
                : AnimationCurve.Constant(0, length, 0);
        return clip;
    }
}
