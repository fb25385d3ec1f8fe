/*
 * Covers how a level's pieces are dealt: which seeds give which boards, which cells receive a
 * piece, and which piece types are drawn. Each test builds a fixture and runs Init, which fills
 * the board, then inspects the tiles or calls PieceFactory again. The fixture's switches decide
 * whether a match finder and a move search exist during the fill, and so which guarantees can be
 * checked.
 */
using Match3;

namespace Game.Tests.Match3;

public sealed class BoardFillTests
{
    /// <summary>
    /// Pairs each of the six seeds with each of the three boards, giving 18 cases.
    /// </summary>
    public static TheoryData<int, string> SeedsAndBoards()
    {
        var data = new TheoryData<int, string>();
        foreach (var seed in new[] { 1, 2, 3, 42, 1234, 99999 })
            foreach (var board in new[] { "Grid9x11.ovconfig", "HolesAndCrate.ovconfig", "BigDuck.ovconfig" })
                data.Add(seed, board);
        return data;
    }

    [Theory]
    [MemberData(nameof(SeedsAndBoards))]
    public void The_fill_leaves_no_ready_match(int seed, string level)
    {
        using var fixture = new BoardFixture(seed, withMoveSearch: true);
        fixture.Init(level);

        // The match calculator is there by default and the move search was asked for above, so
        // neither property is null here.
        Assert.False(fixture.MatchCalculator!.HasAnyMatch(fixture.Board));
        Assert.True(fixture.MoveSearch!.HasMovesRemaining());
    }

    [Fact]
    public void Without_a_match_finder_a_three_colour_board_may_start_with_a_match()
    {
        // One seed may deal a clean board by chance, so up to 20 are tried and the search stops at
        // the first match.
        var anyMatch = Enumerable.Range(0, 20).Any(seed =>
        {
            using var fixture = new BoardFixture(seed, withMatchFinder: false);
            fixture.Init(BoardFixture.LevelFrom("""{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE","GREEN","RED"] }"""));
            // The calculator is added only after Init, so it can inspect the finished board but
            // had no part in the fill.
            return new Engine.Core.GameObject(fixture.Runtime, "MatchCalculator").AddComponent<MatchCalculator>().HasAnyMatch(fixture.Board);
        });

        Assert.True(anyMatch);
    }

    [Fact]
    public void A_board_built_from_a_seed_is_reproducible()
    {
        // Turns a board into text by listing piece types in GetAllTiles order. A cell without a
        // piece leaves an empty entry, so its position still counts in the comparison.
        static string Deal(int seed)
        {
            using var fixture = new BoardFixture(seed);
            fixture.Init("Grid9x11.ovconfig");
            return string.Join(",", fixture.Board.GetAllTiles().Select(t => t.Piece?.GetPieceType()));
        }

        Assert.Equal(Deal(5), Deal(5));
        Assert.NotEqual(Deal(5), Deal(6));
    }

    [Fact]
    public void Specified_pieces_stay_through_scrambles_and_blocked_cells_stay_empty()
    {
        using var fixture = new BoardFixture();
        var level = fixture.Init(BoardFixture.LevelFrom("""
            { "Width": 4, "Height": 4, "AvailableGems": ["BLUE","GREEN","RED"],
              "SpecifiedPieces": [ { "PositionX": 1, "PositionY": 1, "PieceType": "BOMB" } ],
              "EmptyAtStartTiles": [ { "PositionX": 3, "PositionY": 3 } ],
              "Obstacles": [ { "PositionX": 0, "PositionY": 3, "ObstacleType": "CRATE_2", "Width": 1, "Height": 1 } ] }
            """));
        var board = fixture.Board;

        // Repeated scrambles show that the placed bomb, the empty cell and the crate cell survive
        // more than the first deal.
        for (var pass = 0; pass < 5; pass++)
            fixture.PieceFactory.ScramblePieces(level);

        Assert.Equal(Piece.PieceType.BOMB, board.GetTile(1, 1)!.Piece!.GetPieceType());
        Assert.Null(board.GetTile(3, 3)!.Piece);
        Assert.Null(board.GetTile(0, 3)!.Piece);
        // Of 16 cells, one starts empty and one lies under the crate, which leaves 14; the bomb is
        // among them.
        Assert.Equal(14, board.GetAllTiles().Count(t => t.Piece is not null));
    }

    [Fact]
    public void A_cell_whose_only_falling_blocker_lies_on_top_takes_a_piece()
    {
        using var fixture = new BoardFixture();
        fixture.Init("Grid9x11.ovconfig");
        var tile = fixture.Board.GetTile(0, 0)!;
        Assert.True(PieceFactory.CanCreatePieceWithObstacle(tile));
        var cover = new GameObjectWith<TopCover>(fixture).Component;
        tile.AddObstacle(cover);
        // A single falling blocker on the top layer still lets a piece be created beneath it. The
        // second cover, also on the top layer, turns the answer to false.
        Assert.True(PieceFactory.CanCreatePieceWithObstacle(tile));
        tile.AddObstacle(new GameObjectWith<TopCover>(fixture).Component);
        Assert.False(PieceFactory.CanCreatePieceWithObstacle(tile));
    }

    [Fact]
    public void The_fanfare_pool_keeps_colour_gems_and_coins_and_tops_up_to_four_colours()
    {
        using var fixture = new BoardFixture();
        fixture.Init(BoardFixture.LevelFrom("""{ "Width": 3, "Height": 3, "AvailableGems": ["BLUE","BALLOON","SOAP","COIN","RED"] }"""));

        fixture.PieceFactory.SetFanfareValidPieceTypes();

        // BALLOON and SOAP drop out. BLUE and RED are two colours and COIN does not count as one,
        // so GREEN and YELLOW are appended to reach four. The comparison also fixes the order.
        Assert.Equal([Piece.PieceType.BLUE, Piece.PieceType.COIN, Piece.PieceType.RED, Piece.PieceType.GREEN, Piece.PieceType.YELLOW],
            fixture.PieceFactory.PieceInfos.Select(p => p.PieceType));
    }

    [Fact]
    public void Piece_names_restart_at_Piece1_when_the_level_is_built_again()
    {
        using var fixture = new BoardFixture();
        var level = fixture.Init("Grid9x11.ovconfig");
        fixture.Board.Clear();
        fixture.Host.Step();

        fixture.Board.Init(level);

        Assert.Equal("Piece1", fixture.Board.GetTile(0, 0)!.Piece!.GameObject.Name);
        // A single Tile_0_0 under the parent shows that the cells of the first build do not linger
        // beside the new ones.
        Assert.Single(fixture.Board.BoardView!.TilesParent.Children, t => t.GameObject.Name == "Tile_0_0");
    }

    /// <summary>
    /// An obstacle that blocks falling from the top layer. Its hit and match reactions are empty,
    /// so it stays a plain cover for the creation check.
    /// </summary>
    private sealed class TopCover : Obstacle
    {
        public override void OnTileMatched(object source, int numHits) => StandardTileMatched(source, numHits);

        public override void OnAdjacentTileMatched(Match match, int numHits) => StandardAdjacentTileMatched(match, numHits);

        public override bool BlocksFalling() => true;

        public override ObstacleLayer GetObstacleLayer() => ObstacleLayer.TOP;

        public override void OnHit(int numHits)
        {
        }

        public override void OnMatch()
        {
        }
    }

    /// <summary>
    /// Creates a new game object carrying one T as soon as it is constructed, so two instances give
    /// two separate obstacles for the same tile.
    /// </summary>
    private sealed class GameObjectWith<T>(BoardFixture fixture) where T : Engine.Core.Component, new()
    {
        public T Component { get; } = new Engine.Core.GameObject(fixture.Runtime, typeof(T).Name).AddComponent<T>();
    }
}
