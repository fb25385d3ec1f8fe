/*
 * Fills the prefab registry with code-built powerup templates. Register ties each name to a
 * builder that puts sprites, animation clips and finally the powerup component on a root object.
 * The clips are lists of times and state numbers that PowerupAnimator plays, either from its start
 * or on a trigger, and its listeners react to the states. PowerupsFactory later looks templates up
 * by name and expects the matching component on the root.
 */
using Engine.Data;

namespace Match3;

/// <summary>The default powerup templates: each object carries its powerup, its timed animation and what it shows.</summary>
public static class PowerupPrefabs
{
    /// <summary>
    /// Inside this class these names hide the powerup classes of the same name in expressions,
    /// which is why constants of those classes are reached through Match3.
    /// </summary>
    public const string HorizontalRocket = "Match3/Powerups/HorizontalRocket";
    public const string VerticalRocket = "Match3/Powerups/VerticalRocket";
    public const string Bomb = "Match3/Powerups/Bomb";
    public const string DoubleBomb = "Match3/Powerups/DoubleBomb";
    public const string Helicopter = "Match3/Powerups/Helicopter";
    public const string DiscoBall = "Match3/Powerups/DiscoBall";
    public const string SuperDiscoBall = "Match3/Powerups/SuperDiscoBall";
    public const string DiscoBomb = "Match3/Powerups/DiscoBomb";
    public const string SuperDiscoBomb = "Match3/Powerups/SuperDiscoBomb";
    public const string RocketBomb = "Match3/Powerups/RocketBomb";

    /// <summary>
    /// Seconds, like the other times here, because PowerupAnimator compares them with summed frame
    /// time.
    /// </summary>
    public const float ExplodeTime = 0.3f;
    public const float WindupTime = 0.4f;
    public const float SpinTime = 0.4f;
    public const float ShrinkTime = 0.1f;

    public static void Register(PrefabRegistry prefabs)
    {
        prefabs.Register(HorizontalRocket, root => BuildLineRocket<HorizontalRocket>(root, Match3.HorizontalRocket.LeftHalf, Match3.HorizontalRocket.RightHalf));
        prefabs.Register(VerticalRocket, root => BuildLineRocket<VerticalRocket>(root, Match3.VerticalRocket.UpHalf, Match3.VerticalRocket.DownHalf));
        prefabs.Register(Bomb, root => BuildBomb<Bomb>(root, "art/powerups/bomb", a =>
        {
            // Nothing plays until a trigger arrives. The explode trigger enters its states at 0
            // and 0.3; the windup trigger delays the same two by 0.4, to 0.4 and 0.7.
            a.Clips[Match3.Bomb.EXPLODE_TRIGGER] = [new(0, Match3.Bomb.EXPLODE_ANIMATOR_STATE), new(ExplodeTime, Match3.Bomb.FINISHED_EXPLODE_ANIMATOR_STATE)];
            a.Clips[Match3.Bomb.WINDUP_TRIGGER] =
                [new(WindupTime, Match3.Bomb.EXPLODE_ANIMATOR_STATE), new(WindupTime + ExplodeTime, Match3.Bomb.FINISHED_EXPLODE_ANIMATOR_STATE)];
        }));
        // Autoplay needs no trigger: first blast at 0, second at 0.3, finished at 0.6.
        prefabs.Register(DoubleBomb, root => BuildBomb<DoubleBomb>(root, "art/powerups/bomb", a => a.Autoplay.AddRange(
            [new(0, Match3.Bomb.EXPLODE_ANIMATOR_STATE), new(ExplodeTime, Match3.DoubleBomb.EXPLODE2_ANIMATOR_STATE),
             new(2 * ExplodeTime, Match3.Bomb.FINISHED_EXPLODE_ANIMATOR_STATE)])));
        prefabs.Register(DiscoBomb, root => BuildBomb<DiscoBomb>(root, "art/powerups/disco_ball", a => a.Autoplay.AddRange(
            [new(0, Match3.Bomb.EXPLODE_ANIMATOR_STATE), new(ExplodeTime, Match3.Bomb.FINISHED_EXPLODE_ANIMATOR_STATE)])));
        // Twice the spacing of the double bomb: states at 0, 0.6 and 1.2.
        prefabs.Register(SuperDiscoBomb, root => BuildBomb<SuperDiscoBomb>(root, "art/powerups/disco_ball_super", a => a.Autoplay.AddRange(
            [new(0, Match3.SuperDiscoBomb.EXPLODE1_ANIMATOR_STATE), new(2 * ExplodeTime, Match3.SuperDiscoBomb.EXPLODE2_ANIMATOR_STATE),
             new(4 * ExplodeTime, Match3.SuperDiscoBomb.FINISHED_EXPLODE2_ANIMATOR_STATE)])));
        // Both balls carry the same DiscoBall component and differ in sprite; the factory passes
        // the super flag to the instance.
        prefabs.Register(DiscoBall, root => BuildDisco(root, "art/powerups/disco_ball"));
        prefabs.Register(SuperDiscoBall, root => BuildDisco(root, "art/powerups/disco_ball_super"));
        prefabs.Register(Helicopter, BuildHelicopter);
        prefabs.Register(RocketBomb, BuildRocketBomb);
    }

    private static void BuildLineRocket<T>(GameObject root, string first, string second) where T : LineRocket, new()
    {
        // The child names come from the rocket class's own constants, so each half can be
        // recognised by name. Both halves use the horizontal sprite, for vertical rockets too, and
        // they exist before the rocket component is added.
        foreach (var name in new[] { first, second })
        {
            var half = new GameObject(root.Runtime, name, root.Transform);
            half.AddComponent<BoardSprite>(s => s.SpriteAddress = BoardPrefabs.SpriteAddressOf(Piece.PieceType.ROCKET_HORIZONTAL));
            half.AddComponent<Rocket>();
        }
        root.AddComponent<T>();
    }

    private static void BuildBomb<T>(GameObject root, string spriteAddress, Action<PowerupAnimator> clips) where T : Bomb, new()
    {
        root.AddComponent<BoardSprite>(s => s.SpriteAddress = spriteAddress);
        // The clips are filled in while the template is built, because PowerupAnimator schedules
        // Autoplay once in Start and would miss entries added afterwards.
        clips(root.AddComponent<PowerupAnimator>());
        root.AddComponent<T>();
    }

    private static void BuildDisco(GameObject root, string spriteAddress)
    {
        // The sprite sits on a child object, unlike the other single-sprite powerups, while the
        // powerup stays on the root where the factory looks for it.
        var sprite = new GameObject(root.Runtime, "DiscoSprite", root.Transform);
        sprite.AddComponent<BoardSprite>(s => s.SpriteAddress = spriteAddress);
        root.AddComponent<DiscoBall>();
    }

    private static void BuildHelicopter(GameObject root)
    {
        root.AddComponent<BoardSprite>(s => s.SpriteAddress = BoardPrefabs.SpriteAddressOf(Piece.PieceType.HELICOPTER));
        // One entry, so the finishing state comes 0.1 after the shrink trigger.
        root.AddComponent<PowerupAnimator>(a => a.Clips[Match3.Helicopter.SHRINK] = [new(ShrinkTime, Match3.Helicopter.FINISH_ANIMATION_STATE)]);
        root.AddComponent<BezierPath>();
        // On the same object as the helicopter it serves, but without an owner until its Init is
        // called.
        root.AddComponent<HelicopterTargetManager>();
        root.AddComponent<Helicopter>(h => h.SplitSpawnOffsets =
            [System.Numerics.Vector3.Zero, new(-0.6f, 0.6f, 0), new(0.6f, 0.6f, 0), new(0, -0.7f, 0)]);
    }

    private static void BuildRocketBomb(GameObject root)
    {
        root.AddComponent<BoardSprite>(s => s.SpriteAddress = BoardPrefabs.SpriteAddressOf(Piece.PieceType.BOMB));
        root.AddComponent<PowerupAnimator>(a =>
        {
            // Each state strictly between NONE and DONE gets a clip under its own name that ends
            // in DONE after 0.4. A state added between them is picked up by itself; the trigger
            // must use the exact enum name.
            foreach (var state in Enum.GetValues<Match3.RocketBomb.AnimationState>().Where(s => s is > Match3.RocketBomb.AnimationState.NONE and < Match3.RocketBomb.AnimationState.DONE))
                a.Clips[state.ToString()] = [new(SpinTime, (int)Match3.RocketBomb.AnimationState.DONE)];
        });
        root.AddComponent<Match3.RocketBomb>();
    }
}
