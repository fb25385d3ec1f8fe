/*
 * Checks the "+N" pops that rise from matched pieces on a level board while a collection event
 * runs. LevelWithRedGemEvent starts the event, wires the pop factory to it and prepares the level;
 * the tests then report matches through PieceCollectionManager and step frames by hand. Pops finds
 * the result by scanning the root objects of the loaded scenes, so the tests see only what is
 * active there. PopFrames plays one pop to its end and returns its frames for comparison.
 */
using System.Numerics;
using Common;
using Game.Tests.Events.Classic.CollectionEvent;
using Game.Tests.Events.Classic.Support;
using Match3;

namespace Game.Tests.Events.Classic;

/// <summary>The board's "+N" pops: a matched piece whose goal a running red-gem collection event counts pops where it was matched.</summary>
public sealed class EventBoardPopTests
{
    /// <summary>
    /// Red is the colour the event counts, so it pops; blue and the vertical rocket are matched in
    /// the same way and must leave the board without pops.
    /// </summary>
    public static TheoryData<Piece.PieceType, bool> Matches => new()
    {
        { Piece.PieceType.RED, true },
        { Piece.PieceType.BLUE, false },
        { Piece.PieceType.ROCKET_VERTICAL, false },
    };

    private static (EventsFixture Game, PieceCollectionManager Pieces) LevelWithRedGemEvent()
    {
        // The event opened a day before the fixture's clock and closes five days after it, so it
        // is already inside its window when the menu is visited.
        var now = EventsFixture.Start;
        var game = new EventsFixture(CollectionDefinitions.Collection("gems", now.AddDays(-1), now.AddDays(5), [100]));
        var presentation = game.AddEventPresentation();
        new GameObject("Pops").AddComponent<EventDingDongFactory>(f =>
        {
            f.Events = game.Events;
            f.Presentation = presentation;
            f.DingDongPrefab_GameObject = EventPopTemplates.WorldPop;
        });
        // The menu visit starts the open event, and only then is the level prepared. The game mode
        // is stored before PrepareForInGameEvents runs.
        game.VisitMenu();
        game.Progression.SetString(Common.StatDescriptions.LAST_GAME_MODE, "Match3");
        game.Events.PrepareForInGameEvents();
        return (game, new GameObject("Pieces").AddComponent<PieceCollectionManager>());
    }

    /// <summary>The pops showing; a faded one waits hidden for the next.</summary>
    private static List<EventDingDong> Pops() =>
        [.. Runtime.Current.Scenes.LoadedScenes.SelectMany(static s => s.RootObjects).Where(static o => o.ActiveInHierarchy)
            .Select(static o => o.GetComponent<EventDingDong>()).OfType<EventDingDong>()];

    [Theory]
    [MemberData(nameof(Matches))]
    public void A_matched_piece_pops_its_goal_where_it_was_matched_only_when_a_running_collection_event_counts_it(Piece.PieceType type, bool pops)
    {
        var (game, pieces) = LevelWithRedGemEvent();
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
        // One frame has passed since the match, so the height is given as a range from the matched
        // point up to the full rise; the horizontal position must not move at all.
        Assert.InRange(made[0].Transform.Position.Y, -1, -1 + EventDingDong.RiseUnits);
        Assert.Equal(1f, made[0].AmountText!.Alpha);
        // Steps are sixtieths of a second, so this reaches about 80% of the pop's life, where it
        // must be partly faded. The icon and the text have to fade together, within 0.01.
        game.Step((int)(EventDingDong.PopSeconds * 60 * 0.8f));
        Assert.InRange(made[0].AmountText!.Alpha, 0.1f, 0.9f);
        Assert.Equal(made[0].IconSprite!.Alpha, made[0].AmountText!.Alpha, 0.01f);
        // The remaining 20% plus five spare frames absorbs the rounding down of both casts to
        // whole frames.
        game.Step((int)(EventDingDong.PopSeconds * 60 * 0.2f) + 5);
        Assert.Empty(Pops());
    }

    [Fact]
    public void A_pop_after_one_has_faded_shows_on_its_object_again_frame_for_frame_as_the_first()
    {
        var (game, pieces) = LevelWithRedGemEvent();
        using var running = game;

        var first = PopFrames(game, pieces, new Vector3(2, -1, 0), out var firstPop);
        var second = PopFrames(game, pieces, new Vector3(2, -1, 0), out var secondPop);

        // The faded object is reused rather than replaced, and equal frame lists show that height,
        // alpha and text were all reset for its second use.
        Assert.Same(firstPop, secondPop);
        Assert.Equal(first, second);
        Assert.Empty(Pops());
    }

    /// <summary>Pops a red gem's goal and steps until the pop has gone: its height, alpha and text each frame it showed.</summary>
    private static List<(float Y, float Alpha, string Text)> PopFrames(EventsFixture game, PieceCollectionManager pieces, Vector3 at, out EventDingDong pop)
    {
        pieces.NofityMatch(new PieceInfo(Piece.PieceType.RED), null, at);
        pop = Assert.Single(Pops());
        var frames = new List<(float, float, string)>();
        // The limit of 120 frames ends the loop even if the pop never fades, so the caller's final
        // check for no pops fails instead of the test hanging.
        for (var frame = 0; frame < 120 && Pops().Count > 0; frame++)
        {
            frames.Add((pop.Transform.Position.Y, pop.AmountText!.Alpha, pop.AmountText.Text));
            game.Step();
        }
        game.Step();
        return frames;
    }

    [Fact]
    public void An_unknown_goal_makes_no_pop()
    {
        var (game, _) = LevelWithRedGemEvent();
        using var running = game;

        // Both ways in are tried, the static helper and the factory itself, so neither may turn an
        // unknown goal into a pop.
        PieceCollectionManager.ShowDingDong(Match3EventGoalTypes.Unknown, 1, Vector3.Zero);
        EventDingDongFactory.Instance!.CreateDingDong(Match3EventGoalTypes.Unknown, 1, Vector3.Zero, false);
        game.Step();

        Assert.Empty(Pops());
    }
}
