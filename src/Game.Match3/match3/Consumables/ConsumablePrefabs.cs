/*
 * Registers a build recipe under each consumable template name, which ConsumableTemplate.Create
 * later looks up and instantiates. Each recipe attaches a PowerupAnimator with timed states and
 * then the consumable, whose Use listens for those states, so the timeline decides when it acts
 * and when it destroys itself. A sweep's last state instead waits for a trigger, sent once its
 * sweeper has crossed the line.
 */
using Engine.Data;

namespace Match3;

/// <summary>The default consumable templates: each object carries its consumable and a timed animation that reaches the
/// states the consumable acts on; a sweep's sweeper is a rocket half under it.</summary>
public static class ConsumablePrefabs
{
    public const string Hammer = "Match3/Consumables/Hammer";
    public const string HorizontalSweep = "Match3/Consumables/HorizontalSweep";
    public const string VerticalSweep = "Match3/Consumables/VerticalSweep";
    public const string Shuffle = "Match3/Consumables/Shuffle";

    public const float ShowTime = 0.3f;
    public const float StrikeTime = 0.2f;

    public static void Register(PrefabRegistry prefabs)
    {
        // The second state, at 0.3 s, makes the hammer strike; the last, at 0.3 + 0.2 = 0.5 s,
        // destroys it.
        prefabs.Register(Hammer, root => Build<HammerConsumable>(root, a => a.Autoplay.AddRange(
            [new(0, (int)HammerConsumable.AnimationStates.SHOWING_HAMMER), new(ShowTime, (int)HammerConsumable.AnimationStates.REMOVING_HAMMER),
             new(ShowTime + StrikeTime, (int)HammerConsumable.AnimationStates.DONE)])));
        prefabs.Register(HorizontalSweep, root => BuildSweep<HorizontalSweepConsumable>(root, Piece.PieceType.ROCKET_HORIZONTAL,
            (int)HorizontalSweepConsumable.AnimationStates.SWEEPING, "DONE", (int)HorizontalSweepConsumable.AnimationStates.DONE));
        prefabs.Register(VerticalSweep, root => BuildSweep<VerticalSweepConsumable>(root, Piece.PieceType.ROCKET_VERTICAL,
            (int)VerticalSweepConsumable.AnimationStates.SWEEPING, "REMOVE", (int)VerticalSweepConsumable.AnimationStates.DONE));
        prefabs.Register(Shuffle, root => Build<ShuffleConsumable>(root, a => a.Autoplay.AddRange(
            [new(0, (int)ShuffleConsumable.AnimationStates.SHOWING), new(ShowTime, (int)ShuffleConsumable.AnimationStates.DONE)])));
    }

    private static void Build<T>(GameObject root, Action<PowerupAnimator> clips) where T : Consumable, new()
    {
        clips(root.AddComponent<PowerupAnimator>());
        root.AddComponent<T>();
    }

    /// <summary>The sweep shows, then sweeps; its end trigger plays the last state.</summary>
    private static void BuildSweep<T>(GameObject root, Piece.PieceType look, int sweeping, string endTrigger, int done) where T : SweepConsumable, new()
    {
        // The Rocket has to sit on the root or under it: SweepConsumable searches there for its
        // sweeper and throws when it finds none.
        var sweeper = new GameObject(root.Runtime, "Sweeper", root.Transform);
        sweeper.AddComponent<BoardSprite>(s => s.SpriteAddress = BoardPrefabs.SpriteAddressOf(look));
        sweeper.AddComponent<Rocket>();
        Build<T>(root, a =>
        {
            a.Autoplay.Add(new(ShowTime, sweeping));
            // The key must equal the consumable's EndTrigger, or the done state would not follow
            // the sweep and the object would stay.
            a.Clips[endTrigger] = [new(ShowTime, done)];
        });
    }
}
