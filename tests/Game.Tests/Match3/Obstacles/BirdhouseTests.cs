/*
 * Drives birdhouses in two ways: a bench applies named kinds of hit to a placed one, and a full
 * level plays out the break and the flight of its birds. Hits lower HitsRemaining and switch the
 * visible stage; the last one credits the goal and frees the cell at once, while the game object
 * lives on until its birds are out. A bird claims its target tile in flight, and the tests follow
 * that claim to know when it lands.
 */
using Match3;
using static Match3.GoalsManager;

namespace Game.Tests.Match3.Obstacles;

/// <summary>Birdhouses of the shipped birdhouse level through the real game mode: which hits reach one, its five stages, and the
/// three birds that turn the top-most colour pieces into ducks once it breaks.</summary>
public sealed class BirdhouseTests
{
    private const int BirdhouseLevel = 42;

    /// <summary>
    /// Every case starts at 5 and ends at 3, so two hits count. Of three match or powerup entries,
    /// the one marked "again" comes from the source before it and is ignored.
    /// </summary>
    public static TheoryData<string, string[], int> Hits => new()
    {
        { "each match beside it hits once, however many of its pieces touch it", ["match RED", "match again", "match BLUE"], 3 },
        { "its own cell holds no piece, so only powerups and consumables hit it there, once each", ["powerup", "powerup again", "powerup"], 3 },
        { "a helicopter may strike it again", ["helicopter", "helicopter"], 3 },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void Hits_wear_a_birdhouse_down_stage_by_stage(string because, string[] hits, int left)
    {
        using var bench = new ObstacleBench();
        var birdhouse = (BirdhouseObstacle)bench.Place("BIRDHOUSE", 4, 4, hits: 1);
        // The birdhouse keeps its own five hits, although one was asked for.
        Assert.Equal(5, birdhouse.HitsRemaining);

        foreach (var hit in hits)
            bench.Hit(hit, 4, 4);

        Assert.True(left == birdhouse.HitsRemaining, because);
        // Exactly one stage is shown, at index HitsRemaining - 1: with 3 hits left, index 2.
        Assert.Equal([left - 1], birdhouse.Stages.Select((s, i) => (s, i)).Where(p => p.s.GameObject.ActiveSelf).Select(p => p.i));
        Assert.Equal(0, bench.GoalCount(GoalType.BIRDHOUSE));
    }

    [Fact]
    public void Five_hits_break_it_credit_its_goal_and_three_birds_turn_the_top_row_into_ducks_one_a_frame()
    {
        using var level = new LevelFlowFixture(BirdhouseLevel, shippedLevels: true);
        var birdhouse = (BirdhouseObstacle)level.Board.GetTile(1, 2)!.GetObstacle(Obstacle.ObstacleType.BIRDHOUSE)!;
        var top = level.Board.Height - 1;

        // Each pass makes a new powerup, because one source would count only once.
        for (var i = 0; i < 5; i++)
            birdhouse.Tile!.MatchObstacles(new GameObject(level.Runtime, "Powerup").AddComponent<Powerup>(), 1);

        Assert.Equal(1, level.Goals.GetCurrentVal(GoalType.BIRDHOUSE, Piece.PieceType.NONE, 0));
        Assert.False(level.Board.GetTile(1, 2)!.HasObstacle(Obstacle.ObstacleType.BIRDHOUSE));
        var claimed = new List<int>();
        level.RunUntil(() =>
        {
            // The condition doubles as a probe: it notes the number of claimed tiles at each
            // check, so the first three counts above zero show one bird leaving at a time.
            claimed.Add(level.Board.GetAllTiles().Count(t => t.IsClaimedByFlyingGem));
            return birdhouse.GameObject.IsDestroyed;
        }, "the birdhouse did not release its birds");
        Assert.Equal([1, 2, 3], claimed.SkipWhile(c => c == 0).Take(3));
        // The list is taken while the birds fly, because the claims that identify the targets are
        // gone after landing.
        var targets = level.Board.GetAllTiles().Where(t => t.IsClaimedByFlyingGem).ToList();
        Assert.All(targets, t => Assert.Equal(top, t.BoardPos.Y));
        level.RunUntil(() => targets.All(t => !t.IsClaimedByFlyingGem), "the birds did not land");
        Assert.All(targets, t => Assert.Equal(Piece.PieceType.DUCK, t.Piece!.GetPieceType()));
    }

    [Fact]
    public void A_bird_whose_piece_is_matched_in_flight_leaves_a_new_duck_and_no_bird_picks_purple_while_a_hat_is_on_the_board()
    {
        using var level = new LevelFlowFixture(BirdhouseLevel, shippedLevels: true);
        var birdhouse = (BirdhouseObstacle)level.Board.GetTile(1, 2)!.GetObstacle(Obstacle.ObstacleType.BIRDHOUSE)!;
        var dest = level.Board.GetTile(3, level.Board.Height - 1)!;
        var old = dest.Piece!;

        birdhouse.SpawnBird(birdhouse.Transform.Position, dest);
        // The bird holds the piece it is heading for, yet a match can still take that piece.
        Assert.True(old.IsInHold());
        old.OnMatched(null, null, false);
        level.RunUntil(() => !dest.IsClaimedByFlyingGem, "the bird did not land");

        // With its piece gone, the bird leaves a duck that is a new object, not the old piece
        // changed in type.
        Assert.NotSame(old, dest.Piece);
        Assert.Equal(Piece.PieceType.DUCK, dest.Piece!.GetPieceType());
        // The hat is only activated in the manager, not placed on the board, and that is enough to
        // rule purple out.
        GemSpawnObstacleManager.Instance!.Activate(Obstacle.ObstacleType.MAGICHAT);
        var purple = level.Board.GetTile(2, 2)!;
        purple.Piece!.SetPieceType(Piece.PieceType.PURPLE);
        Assert.False(BirdhouseObstacle.IsAvailableTile(purple));
    }
}
