/*
 * Describes the board as a grid: how tiles are stored and looked up, where they rest, how holes
 * are treated, and when the board counts as at rest. Most tests load a fixture level or a small
 * JSON level through Init and query Board, while the layout arithmetic is also run on a bare
 * BoardView. Coordinates are (x, y) with (0, 0) at the bottom left, and lookups outside the grid
 * give null instead of throwing.
 */
using Match3;

namespace Game.Tests.Match3;

public sealed class BoardGridTests
{
    [Fact]
    public void A_9_by_11_level_gives_named_tiles_with_neighbour_row_and_column_queries()
    {
        using var fixture = new BoardFixture();
        fixture.Init("Grid9x11.ovconfig");
        var board = fixture.Board;

        // TileRows is indexed by x first: nine entries, each a column of eleven tiles.
        Assert.Equal(9, board.TileRows.Count);
        Assert.All(board.TileRows, column => Assert.Equal(11, column.Count));
        Assert.Equal("Tile_0_0", board.GetTile(0, 0)!.GameObject.Name);
        Assert.Equal("Tile_8_10", board.GetTile(8, 10)!.GameObject.Name);
        Assert.Equal("Tile_3_0", board.GetTile(3, 0)!.GameObject.Name);
        Assert.Null(board.GetTile(9, 0));
        Assert.Null(board.GetTile(0, 11));
        Assert.Null(board.GetTile(-1, 0));
        Assert.Equal(99, board.GetAllTiles().Count);
        // Tiles are listed column by column from the bottom up, so index 1 is (0, 1) and (1, 0)
        // comes at index 11.
        Assert.Equal(new GridPos(0, 1), board.GetAllTiles()[1].BoardPos);

        Assert.Equal([new GridPos(0, 1), new GridPos(1, 0)], board.GetAdjacentTiles(board.GetTile(0, 0)!).Select(t => t.BoardPos));
        // Neighbours come in the order left, above, right, below, and those outside the grid are
        // left out, so the corner gives just two.
        Assert.Equal([new GridPos(3, 4), new GridPos(4, 5), new GridPos(5, 4), new GridPos(4, 3)],
            board.GetAdjacentTiles(board.GetTile(4, 4)!).Select(t => t.BoardPos));
        Assert.Null(board.GetTileAbove(board.GetTile(2, 10)!));
        Assert.Equal(new GridPos(2, 6), board.GetTileAbove(board.GetTile(2, 5)!)!.BoardPos);

        Assert.Equal(Enumerable.Range(0, 9).Select(x => new GridPos(x, 7)), board.GetRowOfTiles(7)!.Select(t => t.BoardPos));
        Assert.Null(board.GetRowOfTiles(11));
        Assert.Null(board.GetRowOfTiles(-1));
        // The column query hands out the stored list itself, so changing the result would change
        // the board.
        Assert.Same(board.TileRows[2], board.GetColumnOfTiles(2));
        Assert.Null(board.GetColumnOfTiles(9));
    }

    [Fact]
    public void Tiles_rest_at_their_cell_positions_and_the_grid_is_centred()
    {
        using var fixture = new BoardFixture();
        fixture.Init("Grid9x11.ovconfig");
        var view = fixture.Board.BoardView!;

        // A tile rests at the middle of its cell, hence the half: column 3 is at 3.5 and row 10 at
        // 10.5.
        Assert.Equal(new System.Numerics.Vector3(3.5f, 10.5f, 0), fixture.Board.GetTile(3, 10)!.Transform.LocalPosition);
        Assert.Equal(new System.Numerics.Vector3(-4.5f, -5.5f, 0), view.CenteringParent.LocalPosition);
        var spaced = new BoardView { TileWidth = 2, TileHeight = 1, TileSpacingX = 0.5f, TileSpacingY = 0.25f };
        // The step between columns is 2 + 0.5 = 2.5 and the first centre is at 1, so column 3
        // rests at 8.5; row 2 rests at 0.5 + 2 * 1.25 = 3.
        Assert.Equal(new System.Numerics.Vector2(1f + 2.5f * 3, 0.5f + 1.25f * 2), spaced.GetTileRestPos(3, 2));
        // Spacing lies only between tiles: nine columns have eight gaps, 18 + 4 = 22, and eleven
        // rows have ten, 11 + 2.5 = 13.5.
        Assert.Equal(new System.Numerics.Vector2(2 * 9 + 0.5f * 8, 11 + 0.25f * 10), spaced.GetGridExtent(9, 11));
    }

    [Fact]
    public void Holes_are_kept_as_missing_tiles_and_count_out_of_the_usable_cells()
    {
        using var fixture = new BoardFixture();
        fixture.Init(BoardFixture.LevelFrom("""{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE","GREEN","RED"], "MissingTiles": [ {"PositionX":1,"PositionY":1}, {"PositionX":3,"PositionY":4} ] }"""));
        var hole = fixture.Board.GetTile(1, 1)!;

        Assert.True(hole.IsMissingTile);
        Assert.False(hole.Image!.ActiveSelf);
        Assert.Null(hole.Piece);
        // A hole is still returned as a neighbour, so callers that need a usable cell must check
        // IsMissingTile themselves.
        Assert.Contains(hole, fixture.Board.GetAdjacentTiles(fixture.Board.GetTile(1, 0)!));
        Assert.Equal(28, fixture.Board.GetTileCountThatCanHavePieces());
    }

    [Fact]
    public void Stretching_makes_column_tops_and_cells_under_holes_taller_but_never_holes()
    {
        using var fixture = new BoardFixture();
        // Set before Init, because the tile images are built during it.
        fixture.TileFactory.StretchTopTiles = true;
        fixture.Init(BoardFixture.LevelFrom("""{ "Width": 3, "Height": 3, "AvailableGems": ["BLUE","GREEN","RED"], "MissingTiles": [ {"PositionX":1,"PositionY":2} ] }"""));
        float Scale(int x, int y) => fixture.Board.GetTile(x, y)!.Image!.Transform.LocalScale.Y;

        // Cell (0, 2) tops its column and (1, 1) lies right under the hole, so both are stretched.
        // The hole at (1, 2) is also a column top yet keeps its scale.
        Assert.Equal(1.2f, Scale(0, 2), 3);
        Assert.Equal(1.2f, Scale(1, 1), 3);
        Assert.Equal(1f, Scale(1, 2), 3);
        Assert.Equal(1f, Scale(0, 1), 3);
        // The image moves up by half of the added 0.2, so it grows upwards and its lower edge
        // stays in place.
        Assert.Equal(0.1f, fixture.Board.GetTile(0, 2)!.Image!.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void Random_basic_piece_tiles_are_distinct_and_skip_match_blocked_cells()
    {
        using var fixture = new BoardFixture();
        fixture.Init(BoardFixture.LevelFrom("""{ "Width": 2, "Height": 1, "AvailableGems": ["BLUE","GREEN"] }"""));
        var board = fixture.Board;

        Assert.Null(board.GetRandomTilesWithBasicPiece(0));
        // Asking for more tiles than qualify gives those there are, without repeats.
        Assert.Equal(2, board.GetRandomTilesWithBasicPiece(3)!.Distinct().Count());
        // The cast holds because the fixture maps CRATE_2 to the test obstacle unless real
        // obstacles are requested.
        var blocker = (TestObstacle)fixture.ObstacleFactory.CreateObstacle(
            new ObstacleInfo(Obstacle.ObstacleType.CRATE_2, Piece.PieceType.NONE) { Width = 1, Height = 1 }, 0, 0, null)!;
        blocker.Matching = true;
        Assert.Equal([board.GetTile(1, 0)!], board.GetRandomTilesWithBasicPiece(3)!);
        board.GetTile(1, 0)!.Piece!.SetPieceType(Piece.PieceType.BOMB);
        // A bomb is not a basic piece, and (0, 0) is still blocked, so nothing qualifies and the
        // result is null, not an empty list.
        Assert.Null(board.GetRandomTilesWithBasicPiece(1));
    }

    [Fact]
    public void The_board_is_not_at_rest_while_more_than_three_objects_fly_under_the_powerup_parent()
    {
        using var fixture = new BoardFixture();
        fixture.Init("Grid9x11.ovconfig");
        var view = fixture.Board.BoardView!;
        Assert.True(fixture.Board.IsBoardAtRest());

        for (var i = 0; i < 3; i++)
            view.AddChildToPowerupParent(new Engine.Core.GameObject(fixture.Runtime, "flying" + i).Transform);
        // Three flying objects are tolerated; the fourth, added next, makes the board busy.
        Assert.True(fixture.Board.IsBoardAtRest());
        view.AddChildToPowerupParent(new Engine.Core.GameObject(fixture.Runtime, "flying3").Transform);
        Assert.False(fixture.Board.IsBoardAtRest());

        var exploding = new Engine.Core.GameObject(fixture.Runtime, "exploding");
        view.AddChildToExplodingObstaclesParent(exploding.Transform);
        Assert.False(fixture.Board.IsBoardAtRest(true));
    }

    [Fact]
    public void Clear_destroys_cells_pieces_and_obstacles_but_keeps_the_containers()
    {
        using var fixture = new BoardFixture();
        fixture.Init("HolesAndCrate.ovconfig");
        var tile = fixture.Board.GetTile(0, 0)!;
        var piece = tile.Piece!;

        fixture.Board.Clear();

        // No frame is stepped after Clear, so the tile and its piece must be marked destroyed as
        // soon as it returns.
        Assert.True(tile.GameObject.IsDestroyed);
        Assert.True(piece.GameObject.IsDestroyed);
        Assert.False(fixture.Board.BoardView!.TilesParent.GameObject.IsDestroyed);
    }
}
