/*
 * Checks that a matched piece makes a "+N" pop on the board only if a running collection event
 * counts it. LevelWithRedGemEvent builds a game with such an event, takes it through the menu into
 * level preparation, and returns it with a piece collection manager. Tests then report a match or
 * ask for a pop directly, step the game, and use Pops to find what was made.
 */
using System.Numerics;
using Common;
using Engine;
using Game.Tests.Events.Classic.CollectionEvent;
using Game.Tests.Events.Classic.Support;
using Match3;

namespace Game.Tests.Events.Classic;

/// <summary>The board's "+N" pops: a matched piece whose goal a running red-gem collection event counts pops where it was matched.</summary>
public sealed class EventBoardPopTests
{
    public static TheoryData<Piece.PieceType, bool> Matches => new()
    {
        { Piece.PieceType.RED, true },
        { Piece.PieceType.BLUE, false },
        { Piece.PieceType.ROCKET_VERTICAL, false },
    };

    /// <summary>
    /// The caller owns the returned game and has to dispose it.
    /// </summary>
    private static (EventsFixture Game, PieceCollectionManager Pieces) LevelWithRedGemEvent()
    {
        var now = EventsFixture.Start;
        // Began a day ago and ends in five, so the event is running at the fixture's start time.
        var game = new EventsFixture(CollectionDefinitions.Collection("gems", now.AddDays(-1), now.AddDays(5), [100]));
        new GameObject("Presentation").AddComponent<EventPresentation>(EventPresentationAssets.Configure);
        new GameObject("Pops").AddComponent<EventDingDongFactory>(f => f.DingDongPrefab_GameObject = EventPopTemplates.WorldPop);
        game.VisitMenu();
        // The menu visit, the stored game mode and the in-game preparation follow a player's way
        // into a level.
        game.Progression.SetString(Common.StatDescriptions.LAST_GAME_MODE, "Match3");
        game.Events.PrepareForInGameEvents();
        return (game, new GameObject("Pieces").AddComponent<PieceCollectionManager>());
    }

    /// <summary>
    /// Looks at root objects only; a pop placed under a parent would not be found.
    /// </summary>
    private static List<EventDingDong> Pops() =>
        [.. Runtime.Current.Scenes.LoadedScenes.SelectMany(static s => s.RootObjects).Select(static o => o.GetComponent<EventDingDong>()).OfType<EventDingDong>()];

    [Theory]
    [MemberData(nameof(Matches))]
    public void A_matched_piece_pops_its_goal_where_it_was_matched_only_when_a_running_collection_event_counts_it(Piece.PieceType type, bool pops)
    {
        var (game, pieces) = LevelWithRedGemEvent();
        // A deconstructed variable cannot be declared with using, so this second one takes over
        // the disposal.
        using var running = game;

        pieces.NofityMatch(new PieceInfo(type), null, new Vector3(2, -1, 0));
        game.Step();

        var made = Pops();
        Assert.Equal(pops ? 1 : 0, made.Count);
        if (!pops)
            return;
        Assert.Equal("+1", made[0].AmountText!.Text);
        Assert.NotNull(made[0].IconSprite!.Sprite);
        Assert.Equal(2, made[0].Transform.Position.X);
        // The frame just run may already have lifted the pop, so its height is a range, while X
        // stays exactly 2.
        Assert.InRange(made[0].Transform.Position.Y, -1, -1 + EventDingDong.RiseUnits);
        Assert.Equal(1f, made[0].AmountText!.Alpha);
        // Goes through 80% of the pop's life at 60 frames a second, into its fade. A life of one
        // second would make this 48 frames, and the last stretch below 12 + 5.
        game.Step((int)(EventDingDong.PopSeconds * 60 * 0.8f));
        Assert.InRange(made[0].AmountText!.Alpha, 0.1f, 0.9f);
        Assert.Equal(made[0].IconSprite!.Alpha, made[0].AmountText!.Alpha, 0.01f);
        // The five extra frames cover the rounding down of both casts.
        game.Step((int)(EventDingDong.PopSeconds * 60 * 0.2f) + 5);
        Assert.Empty(Pops());
    }

    [Fact]
    public void An_unknown_goal_makes_no_pop()
    {
        var (game, _) = LevelWithRedGemEvent();
        using var running = game;

        // Tries the manager's helper and then the factory itself, so neither way in may make a pop
        // for an unknown goal.
        PieceCollectionManager.ShowDingDong(Match3EventGoalTypes.Unknown, 1, Vector3.Zero);
        EventDingDongFactory.Instance!.CreateDingDong(Match3EventGoalTypes.Unknown, 1, Vector3.Zero, false);
        game.Step();

        Assert.Empty(Pops());
    }
}
