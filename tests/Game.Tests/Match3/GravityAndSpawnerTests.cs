/*
 * Covers how pieces fall, slide sideways under blockers and enter from column spawners. Each test
 * builds a small board from level JSON with an engine behind it, in which EmptyAtStartTiles leaves
 * gaps. Some tests ask FallCalculator directly, before any frame has run; the others step the host
 * and watch the tiles or a spawner's PendingPieces. Y grows upwards, so a piece falls towards row
 * 0.
 */
using Match3;

namespace Game.Tests.Match3;

public sealed class GravityAndSpawnerTests
{
    // A blocker at (4,3) over the empty cell (4,2); (3,3) and (5,3) can both slide into it.
    private const string BlockedCell = """
        { "Width": 9, "Height": 6, "AvailableGems": ["BLUE","GREEN","YELLOW","RED","PURPLE"],
          "EmptyAtStartTiles": [ { "PositionX": 4, "PositionY": 2 } ],
          "Obstacles": [ { "PositionX": 4, "PositionY": 3, "ObstacleType": "CRATE", "Width": 1, "Height": 1 } ] }
        """;

    /// <summary>
    /// The even column 4 prefers its right neighbour, 4 + 1 = 5, and the odd column 3 its left one,
    /// 3 - 1 = 2. The last number is the neighbour on the other side, which must be refused.
    /// </summary>
    [Theory]
    [InlineData(4, 5, 3)]
    [InlineData(3, 2, 4)]
    public void An_empty_cell_under_a_blocker_is_fed_from_the_side_its_column_parity_prefers(int column, int preferred, int other)
    {
        using var fixture = new BoardFixture(withEngine: true);
        // The replacement moves the gap and the crate together, because both have the same
        // PositionX text; the crate therefore stays right above the empty cell.
        fixture.Init(BoardFixture.LevelFrom(BlockedCell.Replace("\"PositionX\": 4", $"\"PositionX\": {column}")));
        var fall = fixture.FallCalculator!;
        var target = new GridPos(column, 2);

        Assert.True(fall.ShouldServePiece(new GridPos(preferred, 3), target));
        Assert.False(fall.ShouldServePiece(new GridPos(other, 3), target));
        // The refused neighbour has a full cell below it and may not slide, so it has no next tile
        // at all.
        Assert.Null(fall.GetNextTile(fixture.PieceAt(other, 3)));
    }

    [Fact]
    public void The_preferred_neighbour_slides_in_diagonally_after_its_rest_delay()
    {
        using var fixture = new BoardFixture(withEngine: true);
        fixture.Init(BoardFixture.LevelFrom(BlockedCell));
        // Column 4 is even, so the piece at (5,3) is the one expected to slide. It is held from
        // the start so that the later check compares the same object, not just a piece of the same
        // colour.
        var slider = fixture.PieceAt(5, 3);
        var gap = fixture.Board.GetTile(4, 2)!;

        var frames = fixture.Host.RunUntil(() => gap.Piece is not null, 300, "the gap was not filled");

        Assert.Same(slider, gap.Piece);
        // Thirty frames make up the half second, so one step of this fixture is a sixtieth of a
        // second.
        Assert.True(frames >= 30, $"filled after {frames} frames, before the half-second rest delay");
        fixture.RunUntilSettled();
    }

    // Pieces resting on full cells stop asking whether they can fall; a cell emptied by hand, as the debug tools do, must
    // wake the piece straight above it: a gem, or the crate.
    [Theory]
    [InlineData(2, 0, 2, 1)]
    [InlineData(4, 2, 4, 3)]
    public void A_piece_held_up_by_full_cells_falls_once_a_cell_below_it_is_emptied(int x, int y, int fromX, int fromY)
    {
        using var fixture = new BoardFixture(withEngine: true);
        fixture.Init(BoardFixture.LevelFrom(BlockedCell));
        fixture.RunUntilSettled();
        // The extra 60 frames give the settled pieces time to stop asking before the cell is
        // emptied; without them the test might pass with no wake-up.
        fixture.Host.Step(60);
        var faller = fixture.PieceAt(fromX, fromY);
        var emptied = fixture.Board.GetTile(x, y)!;

        // The object is reached through the tile's piece, so it has to be destroyed before that
        // reference is cleared.
        fixture.Runtime.Destroy(emptied.Piece!.GameObject);
        emptied.Piece = null;
        fixture.Host.RunUntil(() => emptied.Piece is not null, 300, "the emptied cell was not filled");

        Assert.Same(faller, emptied.Piece);
        fixture.RunUntilSettled();
    }

    [Fact]
    public void A_piece_falls_through_a_hole_to_the_lowest_free_cell_in_one_call()
    {
        using var fixture = new BoardFixture(withEngine: true);
        fixture.Init(BoardFixture.LevelFrom("""
            { "Width": 3, "Height": 7, "AvailableGems": ["BLUE","GREEN","YELLOW"],
              "MissingTiles": [ { "PositionX": 2, "PositionY": 3 } ],
              "EmptyAtStartTiles": [ { "PositionX": 2, "PositionY": 4 }, { "PositionX": 2, "PositionY": 2 }, { "PositionX": 2, "PositionY": 1 } ] }
            """));

        // Column 2 from the top: the piece at row 5, a free cell at 4, the hole at 3, free cells
        // at 2 and 1, and a full cell at 0. The answer is row 1, so the search goes past both the
        // free cell above the hole and the hole itself.
        Assert.Equal(new GridPos(2, 1), fixture.FallCalculator!.GetNextTile(fixture.PieceAt(2, 5))!.BoardPos);
    }

    [Fact]
    public void A_spawner_whose_factory_gives_no_piece_queues_nothing_and_refills_once_pieces_can_be_made()
    {
        using var fixture = new BoardFixture(withEngine: true);
        fixture.Init(BoardFixture.LevelFrom("""
            { "Width": 1, "Height": 3, "AvailableGems": ["BIGDUCK"],
              "EmptyAtStartTiles": [ { "PositionX": 0, "PositionY": 0 }, { "PositionX": 0, "PositionY": 1 }, { "PositionX": 0, "PositionY": 2 } ] }
            """));
        // The board is one column wide, so Single also checks that it has exactly one spawner.
        var spawner = fixture.Spawners!.Spawners.Single();

        fixture.Host.Step(5);
        Assert.Empty(spawner.PendingPieces);
        // With nothing queued, the spawner must not be reported as having a piece to give.
        Assert.False(fixture.Spawners.HasPieceSpawner(spawner.BoardPos, true));

        // This gives the factory types it can make, and the same spawner then has to recover
        // without a new Init.
        fixture.PieceFactory.SetFanfareValidPieceTypes();
        fixture.Host.RunUntil(() => fixture.Board.GetAllTiles().All(t => t.Piece is { } p && p.IsAtRest()), 600, "the column did not refill");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void With_a_step_longer_than_any_fall_an_empty_column_fills_one_piece_a_frame(int height)
    {
        // A step of a whole second lets a piece finish its fall within one frame, so the count of
        // resting pieces is limited only by how often the spawner delivers.
        using var fixture = new BoardFixture(withEngine: true, delta: 1f);
        var empty = string.Join(", ", Enumerable.Range(0, height).Select(y => $$"""{ "PositionX": 0, "PositionY": {{y}} }"""));
        fixture.Init(BoardFixture.LevelFrom($$"""
            { "Width": 1, "Height": {{height}}, "AvailableGems": ["BLUE","GREEN"], "EmptyAtStartTiles": [ {{empty}} ] }
            """));
        var resting = new List<int>();

        // One frame more than the height is run because the first ends with nothing at rest.
        // Height 2 gives 0, 1, 2.
        for (var frame = 0; frame <= height; frame++)
        {
            fixture.Host.Step();
            resting.Add(fixture.Board.GetAllTiles().Count(t => t.Piece is { } p && p.IsAtRest()));
        }

        Assert.Equal(Enumerable.Range(0, height + 1), resting);
    }

    [Fact]
    public void A_landing_cell_emptied_during_a_frame_has_its_next_piece_made_by_the_end_of_that_frame()
    {
        using var fixture = new BoardFixture(withEngine: true);
        // Pieces that came from the spawner update after it, so they clear after its update of the frame.
        fixture.Init(BoardFixture.LevelFrom("""
            { "Width": 1, "Height": 3, "AvailableGems": ["BLUE","GREEN","YELLOW"],
              "EmptyAtStartTiles": [ { "PositionX": 0, "PositionY": 0 }, { "PositionX": 0, "PositionY": 1 }, { "PositionX": 0, "PositionY": 2 } ] }
            """));
        fixture.RunUntilSettled();
        // Three equal colours in the settled column form a match, which empties the landing cell
        // at the top.
        fixture.Paint("B", "B", "B");
        var spawner = fixture.Spawners!.Spawners.Single();
        var top = fixture.Board.GetTile(0, 2)!;

        fixture.Host.RunUntil(() => top.Piece is null, 60, "the column's match did not clear");

        // This is checked as soon as the top cell is seen empty, with no further step, so a piece
        // queued one frame late would fail.
        Assert.Single(spawner.PendingPieces);
    }

    [Fact]
    public void A_column_spawner_keeps_at_most_one_pending_piece()
    {
        using var fixture = new BoardFixture(withEngine: true);
        fixture.Init(BoardFixture.LevelFrom("""
            { "Width": 1, "Height": 4, "AvailableGems": ["BLUE","GREEN"],
              "EmptyAtStartTiles": [ { "PositionX": 0, "PositionY": 0 }, { "PositionX": 0, "PositionY": 1 }, { "PositionX": 0, "PositionY": 2 }, { "PositionX": 0, "PositionY": 3 } ] }
            """));
        var spawner = fixture.Spawners!.Spawners.Single();
        var most = 0;

        fixture.Host.RunUntil(() =>
        {
            // The peak is sampled at each check while the column fills. Expecting exactly 1 also
            // rules out a run in which nothing was ever seen pending.
            most = Math.Max(most, spawner.PendingPieces.Count);
            return fixture.Board.GetAllTiles().All(t => t.Piece is { } p && p.IsAtRest());
        }, 600, "the column did not fill");

        Assert.Equal(1, most);
    }
}
