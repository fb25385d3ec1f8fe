using System.Numerics;
using Engine.Animation;
using Engine.Rendering;

namespace Gacha.RewardDialog;

/// <summary>The skeleton of the gift box that opens in the skeletal gacha dialogs: it drops in and bounces, waits with a hop,
/// shakes open with a burst of light, then glows open; its animation events play the box's sounds. Its skins swap the gift box
/// for the lipstick and eyeshadow boxes (named as those boxes' pictures) and for the frosted season chest.</summary>
public static class GachaChestSkeleton
{
    public const float DropInSeconds = 0.9f;
    public const float OpeningSeconds = 1.4f;
    private const float IdleSeconds = 1.6f;
    private const string Glow = "Glow";
    private const string Closed = "Closed";
    private const string Open = "Open";
    public const string SeasonChestSkin = "season_chest";

    public static SkeletonData Build(Runtime runtime)
    {
        var assets = Engine.Assets.GameAssets.For(runtime);
        Sprite? Load(string address) => assets.HasOrWarnOnce(address, "sprite", "GachaChest") ? assets.LoadSprite(address, out _) : null;
        var data = new SkeletonData();
        data.Parts.Add(new SkeletonPart(Glow, Load("art/events/reward_burst"), Vector2.Zero, 0, 1.2f, 0));
        data.Parts.Add(new SkeletonPart(Closed, Load(GachaRewardDialogs.BoxClosedArt), Vector2.Zero, 0, 1.3f, 1));
        data.Parts.Add(new SkeletonPart(Open, Load(GachaRewardDialogs.BoxOpenArt), Vector2.Zero, 0, 1.3f, 2));
        foreach (var (skin, closed, open) in new[]
        {
            (Path.GetFileName(GachaRewardDialogs.LipsBoxArt), GachaRewardDialogs.LipsBoxArt, GachaRewardDialogs.LipsBoxArt),
            (Path.GetFileName(GachaRewardDialogs.EyesBoxArt), GachaRewardDialogs.EyesBoxArt, GachaRewardDialogs.EyesBoxArt),
            (SeasonChestSkin, "art/chests/season_chest_closed", "art/chests/season_chest_open"),
        })
        {
            if (Load(closed) is { } closedSprite && Load(open) is { } openSprite)
                data.Skins[skin] = new Dictionary<string, Sprite> { [Closed] = closedSprite, [Open] = openSprite };
        }
        Add(data, DropIn());
        Add(data, BeforeOpened());
        Add(data, Opening());
        Add(data, AfterOpened());
        return data;
    }

    private static void Add(SkeletonData data, SkeletonAnimationClip clip) => data.Animations[clip.Name] = clip;

    /// <summary>Falls from above, lands with a squash and settles.</summary>
    private static SkeletonAnimationClip DropIn()
    {
        var clip = Closed_(GachaChest_Spine.INIT, DropInSeconds);
        clip.Tracks[(Closed, AnimatedProperty.PositionY)] = new AnimationCurve(new Keyframe(0, 520), new Keyframe(0.45f, 0), new Keyframe(0.6f, 26), new Keyframe(DropInSeconds, 0));
        clip.Tracks[(Closed, AnimatedProperty.ScaleX)] = new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.45f, 1), new Keyframe(0.52f, 0.88f), new Keyframe(DropInSeconds, 1));
        clip.Events.Add((0.45f, "PlayChestLandSound"));
        return clip;
    }

    /// <summary>Closed, breathing, with a little hop now and then.</summary>
    private static SkeletonAnimationClip BeforeOpened()
    {
        var clip = Closed_(GachaChest_Spine.INIT_IDLE, IdleSeconds);
        clip.Tracks[(Closed, AnimatedProperty.PositionY)] = new AnimationCurve(new Keyframe(0, 0), new Keyframe(1.0f, 0), new Keyframe(1.2f, 18), new Keyframe(1.4f, 0), new Keyframe(IdleSeconds, 0));
        clip.Tracks[(Closed, AnimatedProperty.ScaleX)] = new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.5f, 1.03f), new Keyframe(1.0f, 1), new Keyframe(IdleSeconds, 1));
        clip.Events.Add((1.2f, "PlayChestHopSound"));
        return clip;
    }

    /// <summary>Shakes harder and harder, then bursts open behind a flash of light.</summary>
    private static SkeletonAnimationClip Opening()
    {
        const float burst = 1.0f;
        var clip = new SkeletonAnimationClip(GachaChest_Spine.OPENCHEST, OpeningSeconds);
        clip.Tracks[(Closed, AnimatedProperty.Rotation)] = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.2f, 5), new Keyframe(0.4f, -6),
            new Keyframe(0.6f, 9), new Keyframe(0.8f, -10), new Keyframe(burst, 0));
        clip.Tracks[(Closed, AnimatedProperty.ScaleX)] = new AnimationCurve(new Keyframe(0, 1), new Keyframe(burst - 0.05f, 1.12f), new Keyframe(burst, 0), new Keyframe(OpeningSeconds, 0));
        clip.Tracks[(Open, AnimatedProperty.ScaleX)] = new AnimationCurve(new Keyframe(0, 0), new Keyframe(burst, 0), new Keyframe(burst + 0.15f, 1.18f), new Keyframe(OpeningSeconds, 1));
        clip.Tracks[(Glow, AnimatedProperty.ScaleX)] = new AnimationCurve(new Keyframe(0, 0), new Keyframe(burst, 0), new Keyframe(burst + 0.2f, 1.4f), new Keyframe(OpeningSeconds, 1));
        clip.Tracks[(Glow, AnimatedProperty.Rotation)] = AnimationCurve.Linear(0, 0, OpeningSeconds, 40);
        clip.Events.Add((0.05f, "PlayChestRiserSound"));
        clip.Events.Add((burst, "PlayChestOpenSound"));
        return clip;
    }

    /// <summary>Open, with the light turning slowly behind it.</summary>
    private static SkeletonAnimationClip AfterOpened()
    {
        var clip = new SkeletonAnimationClip(GachaChest_Spine.OPENCHEST_IDLE, IdleSeconds * 2);
        clip.Tracks[(Closed, AnimatedProperty.ScaleX)] = AnimationCurve.Constant(0, IdleSeconds * 2, 0);
        clip.Tracks[(Open, AnimatedProperty.ScaleX)] = AnimationCurve.Constant(0, IdleSeconds * 2, 1);
        clip.Tracks[(Glow, AnimatedProperty.ScaleX)] = new AnimationCurve(new Keyframe(0, 1), new Keyframe(IdleSeconds, 1.1f), new Keyframe(IdleSeconds * 2, 1));
        clip.Tracks[(Glow, AnimatedProperty.Rotation)] = AnimationCurve.Linear(0, 40, IdleSeconds * 2, 130);
        return clip;
    }

    /// <summary>A clip of the closed box: no light and no open box.</summary>
    private static SkeletonAnimationClip Closed_(string name, float seconds)
    {
        var clip = new SkeletonAnimationClip(name, seconds);
        clip.Tracks[(Open, AnimatedProperty.ScaleX)] = AnimationCurve.Constant(0, seconds, 0);
        clip.Tracks[(Glow, AnimatedProperty.ScaleX)] = AnimationCurve.Constant(0, seconds, 0);
        return clip;
    }
}
