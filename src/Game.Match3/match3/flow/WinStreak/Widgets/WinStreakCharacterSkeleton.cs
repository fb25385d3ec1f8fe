using System.Numerics;
using Engine.Animation;
using Engine.Rendering;

namespace Match3;

/// <summary>The skeleton of the win-streak character: a stylist holding a box that fills with up to five boosts; every
/// named animation of the character and of its continue variant, with the box sounds as animation events.</summary>
public static class WinStreakCharacterSkeleton
{
    public const int Slots = 5;
    private const float IdleLength = 1.2f;
    private const float ActLength = 0.8f;
    private const string Owner = "WinStreakCharacter";

    private static readonly string[] SlotIcons =
        ["art/icons/boost_rocket", "art/icons/boost_bomb", "art/icons/boost_disco", "art/icons/boost_rocket", "art/icons/boost_bomb"];

    private static readonly Vector2[] SlotPositions = [new(28, 30), new(48, 30), new(68, 30), new(38, 12), new(58, 12)];

    /// <summary>The stylist's whole-figure layers, back to front: the body, her face and her hair, drawn over one another.</summary>
    private static readonly (string Part, string Address)[] FigureLayers =
    [
        ("Body", "art/avatar/body_medium"), ("Eyes", "art/clothing/eyes_round_brown"), ("Lips", "art/clothing/lips_smile_pink"), ("Hair", "art/fashion/hair_bun"),
    ];

    /// <summary>Head to feet the figure stands 120 high around the middle of her rect, inside the win-streak card's 150.</summary>
    private const float FigureScale = 0.125f;

    private static readonly Vector2 FigurePosition = new(-24, 10);

    public static SkeletonData Build(Runtime runtime)
    {
        var assets = Engine.Assets.GameAssets.For(runtime);
        Sprite? Load(string address) => assets.HasOrWarnOnce(address, "sprite", Owner) ? assets.LoadSprite(address, out _) : null;
        // The figure's layers are whole-figure images, mostly transparent: only their drawn area is kept.
        Sprite? LoadLayer(string address) => assets.HasOrWarnOnce(address, "sprite", Owner) ? assets.LoadCroppedSprite(address) : null;
        var data = new SkeletonData();
        for (var i = 0; i < FigureLayers.Length; i++)
            data.Parts.Add(new SkeletonPart(FigureLayers[i].Part, LoadLayer(FigureLayers[i].Address), FigurePosition, 0, FigureScale, i));
        var front = FigureLayers.Length;
        data.Parts.Add(new SkeletonPart("Box", Load("art/gacha/box_open"), new Vector2(48, 36), 0, 0.45f, front));
        for (var i = 0; i < Slots; i++)
            data.Parts.Add(new SkeletonPart(Slot(i), Load(SlotIcons[i]), SlotPositions[i], 0, 0.5f, front + 1 + i));
        data.Parts.Add(new SkeletonPart("Lock", Load("art/icons/lock"), new Vector2(48, 30), 0, 0.5f, front + 1 + Slots));
        for (var k = 0; k <= Slots; k++)
        {
            Add(data, Idle(RudAvorAdoruv_Spine.Idles[k], k));
            Add(data, Lose(RudAvorAdoruv_Spine.Losses[k], k));
            Add(data, Lose(RudAvorAdoruvContinue_Spine.Losses[k], Math.Max(k, 1), IdleLength));
            if (k > 0)
                Add(data, Win(RudAvorAdoruv_Spine.Wins[k], k));
        }
        Add(data, Idle(RudAvorAdoruv_Spine.IDLE_BOOSTS_5, Slots));
        Add(data, Lose(RudAvorAdoruv_Spine.LOSE_0, 0));
        var locked = Idle(RudAvorAdoruv_Spine.LOCKED, 0);
        locked.Tracks[("Lock", AnimatedProperty.ScaleX)] = AnimationCurve.Constant(0, IdleLength, 1);
        Add(data, locked);
        return data;
    }

    private static string Slot(int index) => "Boost" + (index + 1);

    private static void Add(SkeletonData data, SkeletonAnimationClip clip) => data.Animations[clip.Name] = clip;

    /// <summary>k boosts in the box while the stylist sways.</summary>
    private static SkeletonAnimationClip Idle(string name, int boosts)
    {
        var clip = Base(name, IdleLength, boosts);
        var sway = new AnimationCurve(new Keyframe(0, 0), new Keyframe(IdleLength / 2, -4), new Keyframe(IdleLength, 0));
        foreach (var (part, _) in FigureLayers)
            clip.Tracks[(part, AnimatedProperty.PositionY)] = sway;
        return clip;
    }

    /// <summary>The k-th boost drops into the box with a pop.</summary>
    private static SkeletonAnimationClip Win(string name, int boosts)
    {
        var clip = Base(name, ActLength, boosts - 1);
        var slot = Slot(Math.Min(boosts, Slots) - 1);
        clip.Tracks[(slot, AnimatedProperty.ScaleX)] = new AnimationCurve(new Keyframe(0, 0), new Keyframe(ActLength * 0.5f, 1.35f), new Keyframe(ActLength, 1));
        clip.Tracks[(slot, AnimatedProperty.PositionY)] = new AnimationCurve(new Keyframe(0, -40), new Keyframe(ActLength * 0.5f, 0), new Keyframe(ActLength, 0));
        clip.Events.Add((ActLength * 0.5f, "CBAddItemToBox"));
        return clip;
    }

    /// <summary>The box shakes with its k boosts in it, then they drop out of it and vanish; a looping loss first holds them
    /// in the box for <paramref name="hold"/> seconds, so the boosts at stake show most of the loop.</summary>
    private static SkeletonAnimationClip Lose(string name, int boosts, float hold = 0)
    {
        var length = hold + ActLength;
        var clip = Base(name, length, 0);
        var dropFrom = hold + ActLength * 0.6f;
        for (var i = 0; i < Math.Min(boosts, Slots); i++)
        {
            clip.Tracks[(Slot(i), AnimatedProperty.ScaleX)] = new AnimationCurve(new Keyframe(0, 1), new Keyframe(dropFrom, 1), new Keyframe(length, 0));
            clip.Tracks[(Slot(i), AnimatedProperty.PositionY)] = new AnimationCurve(new Keyframe(0, 0), new Keyframe(dropFrom, 0), new Keyframe(length, -36));
        }
        clip.Tracks[("Box", AnimatedProperty.Rotation)] = new AnimationCurve(
            new Keyframe(0, 0), new Keyframe(ActLength * 0.25f, 8), new Keyframe(ActLength * 0.5f, -8), new Keyframe(ActLength, 0));
        clip.Events.Add((ActLength * 0.25f, "CBShake"));
        return clip;
    }

    private static SkeletonAnimationClip Base(string name, float length, int boosts)
    {
        var clip = new SkeletonAnimationClip(name, length);
        for (var i = 0; i < Slots; i++)
            clip.Tracks[(Slot(i), AnimatedProperty.ScaleX)] = AnimationCurve.Constant(0, length, i < boosts ? 1 : 0);
        clip.Tracks[("Lock", AnimatedProperty.ScaleX)] = AnimationCurve.Constant(0, length, 0);
        return clip;
    }
}
