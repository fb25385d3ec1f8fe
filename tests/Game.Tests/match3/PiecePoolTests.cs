using System.Numerics;
using Engine;
using Match3;

namespace Game.Tests.Match3;

public sealed class PiecePoolTests
{
    private const int Moves = 8;
    private const int BombAfterMove = 3;

    /// <summary>Seeded matching swaps with a bomb blast among them, played once with reused piece objects and once with a new
    /// object for every refill: every settled board, every sound, every matched piece the goals hear of and every move counts
    /// the same, and the reusing run needs fewer objects.</summary>
    [Fact]
    public void Refills_from_reused_pieces_play_out_exactly_as_refills_with_new_pieces()
    {
        var reused = Play(reusePieces: true);
        var built = Play(reusePieces: false);

        Assert.Equal(built.Boards, reused.Boards);
        Assert.Equal(built.Sounds, reused.Sounds);
        Assert.NotEmpty(reused.Matched);
        Assert.Equal(built.Matched, reused.Matched);
        Assert.True(reused.Objects < built.Objects, $"{reused.Objects} piece objects with reuse, {built.Objects} without");
    }

    /// <summary>The pieces that left are destroyed for whoever holds them, even when their objects are back on the board.</summary>
    [Fact]
    public void A_piece_that_left_the_board_stays_destroyed_when_its_object_comes_back()
    {
        using var board = new PowerupBoard(seed: 5);
        var before = board.Board.GetAllTiles().Select(t => t.Piece!).ToList();

        for (var move = 0; move < 3; move++)
            SwapAndSettle(board.Fixture);

        var now = board.Board.GetAllTiles().Select(t => t.Piece!).ToList();
        var backOnBoard = before.Where(p => p.IsDestroyed && now.Any(n => n.GameObject == p.GameObject)).ToList();
        Assert.NotEmpty(backOnBoard);
        Assert.All(backOnBoard, p => Assert.Null(p.Tile));
        Assert.All(now, p => Assert.True(p is { IsDestroyed: false } && p.GameObject.GetComponent<Piece>() == p && p.IsAtRest()));
    }

    private static (List<string> Boards, List<string> Sounds, List<string> Matched, int Objects) Play(bool reusePieces)
    {
        using var board = new PowerupBoard(seed: 5);
        board.Fixture.PieceFactory.ReusePieces = reusePieces;
        var routing = new RecordingRouting();
        board.Fixture.Runtime.Singletons.Register<IPieceCollectionRouting>(routing);
        var boards = new List<string>();
        var objects = new HashSet<GameObject>();
        for (var move = 0; move < Moves; move++)
        {
            if (move == BombAfterMove)
            {
                board.Factory.CreateBomb(new GridPos(4, 4), false, false);
                board.RunUntilQuiet();
                board.Fixture.RunUntilSettled();
            }
            SwapAndSettle(board.Fixture);
            boards.Add(string.Join(" ", board.Board.GetAllTiles().Select(t => $"{t.BoardPos}:{t.Piece!.GetPieceType()}")));
            objects.UnionWith(board.Board.GetAllTiles().Select(t => t.Piece!.GameObject));
        }
        Assert.Equal((Moves, 0), (board.Fixture.Level.MovesUsed, board.Fixture.Level.MovesInProgress));
        return (boards, board.Fixture.SoundLog.Played.ToList(), routing.Matched, objects.Count);
    }

    private static void SwapAndSettle(BoardFixture fixture)
    {
        var (from, to) = CascadeTests.FindSwap(fixture, makesMatch: true);
        fixture.Swap(from, to);
        fixture.RunUntilSettled();
    }

    /// <summary>Writes down each matched piece's kind and cell as the goals hear of it.</summary>
    private sealed class RecordingRouting : IPieceCollectionRouting
    {
        public List<string> Matched { get; } = [];

        public void NofityMatch(PieceInfo pieceInfo, Tile? spawnTile, Vector3 position) =>
            Matched.Add($"{pieceInfo.PieceType}/{pieceInfo.ColorType}@{spawnTile?.BoardPos}");

        public void Reset()
        {
        }

        public void NotifyObstacleMatched(Obstacle.ObstacleType obstacleType, Vector3 position)
        {
        }

        public void AddCollectObstacle(Obstacle.ObstacleType obstacleType, Obstacle collectObstacle, int index)
        {
        }

        public void AddOnMoveCompleteListener(MoveCompleteListener listener)
        {
        }

        public void RemoveOnMoveCompleteListener(MoveCompleteListener listener)
        {
        }
    }
}
