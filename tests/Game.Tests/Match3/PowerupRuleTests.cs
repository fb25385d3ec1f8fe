/*
 * Pins the rules of single powerups: the cells they clear, their timing, how they choose targets
 * and the report of a missing template. Most tests create a powerup directly through the factory
 * of a PowerupBoard, without a swap, and step the runtime themselves. Clearing is judged by
 * comparing a snapshot taken before the powerup is created with the lives on the board afterwards,
 * while timing is read from the firing component between steps.
 */
using Engine.Logging;
using Match3;

namespace Game.Tests.Match3;

public sealed class PowerupRuleTests
{
    /// <summary>
    /// The half-second rows make a rocket cover far more ground per frame than the 1/60 rows, so a
    /// cell skipped between two frames would show.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 4, 1f / 60f)]
    [InlineData(true, 8, 0, 1f / 60f)]
    [InlineData(false, 4, 8, 1f / 60f)]
    [InlineData(true, 3, 3, 0.5f)]
    [InlineData(false, 3, 3, 0.5f)]
    public void A_rocket_clears_its_whole_line_to_both_edges_whatever_the_frame_time(bool horizontal, int x, int y, float frameTime)
    {
        using var board = new PowerupBoard();
        var before = board.Snapshot();
        var at = new GridPos(x, y);
        if (horizontal)
            board.Factory.CreateHorizontalRocket(at, null, false);
        else
            board.Factory.CreateVerticalRocket(at, null, false);

        board.RunUntilQuiet(frameTime);

        // Taken from the snapshot's cells, so the expected line spans the board from edge to edge
        // wherever the rocket starts.
        var line = before.Keys.Where(p => horizontal ? p.Y == y : p.X == x).ToHashSet();
        Assert.Equal(line, PowerupBoard.Gone(before));
    }

    [Fact]
    public void A_rocket_leaves_the_board_when_its_travel_in_cells_passes_the_board_extent()
    {
        using var board = new PowerupBoard(width: 8, height: 5);
        board.Factory.CreateHorizontalRocket(new GridPos(0, 2), null, false);
        var rocket = board.Firing<HorizontalRocket>()!;
        // At one cell per second, seconds stepped equal cells travelled: after 8.5 the rocket
        // still fires on this board of width 8, after 9 it is off.
        rocket.MoveSpeed = 1f;

        board.Runtime.Step(8.5f);
        Assert.Equal(LineRocket.State.FIRING, rocket.CurrentState);
        board.Runtime.Step(0.5f);
        Assert.Equal(LineRocket.State.OFF_BOARD, rocket.CurrentState);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(8, 8)]
    [InlineData(0, 8)]
    public void A_radius_one_bomb_in_a_corner_hits_its_cell_and_the_three_board_cells_of_its_ring(int x, int y)
    {
        using var board = new PowerupBoard();
        var before = board.Snapshot();

        board.Factory.CreateBomb(new GridPos(x, y), false, false);
        board.RunUntilQuiet();

        var gone = PowerupBoard.Gone(before);
        // In the corner (0, 0) the 3 x 3 square keeps only (0, 0), (1, 0), (0, 1) and (1, 1). Four
        // cells within distance one can only be those.
        Assert.Equal(4, gone.Count);
        Assert.All(gone, p => Assert.True(Math.Abs(p.X - x) <= 1 && Math.Abs(p.Y - y) <= 1));
    }

    [Fact]
    public void A_disco_bomb_on_a_nine_by_nine_board_runs_width_plus_height_waves_and_clears_the_board()
    {
        using var board = new PowerupBoard();
        var before = board.Snapshot();
        board.Factory.CreateDiscoBomb(new GridPos(4, 4));
        var bomb = board.Firing<DiscoBomb>()!;
        var waves = 0;

        while (!bomb.IsDestroyed)
        {
            // Read before each step, so the value kept is the one from just before the step that
            // destroys the bomb.
            waves = bomb.WavesRun;
            board.Runtime.Step(1f / 60f);
        }

        // Width 9 plus height 9.
        Assert.Equal(18, waves);
        Assert.Equal(before.Count, PowerupBoard.Gone(before).Count);
    }

    [Fact]
    public void A_disco_ball_takes_one_target_every_tenth_of_a_second()
    {
        using var board = new PowerupBoard();
        board.Factory.CreateDisco(new GridPos(4, 4), Piece.PieceType.BLUE, Piece.PieceType.NONE, null);
        var ball = board.Firing<DiscoBall>()!;
        // The ball's own cell is left out, since a blue piece there is not counted as a target.
        var blue = board.Board.GetAllTiles().Count(t => t.Piece!.GetPieceType() == Piece.PieceType.BLUE && t.BoardPos != new GridPos(4, 4));

        var counts = new List<int>();
        // Stops at the number of blue pieces when there are fewer than five, because the count
        // could not grow beyond that.
        for (var i = 0; i < Math.Min(blue, 5); i++)
        {
            board.Runtime.Step(0.1f);
            counts.Add(ball.TargetedPieces.Count);
        }

        // One more target after each step of 0.1 seconds gives 1, 2, 3 and so on; two in one step
        // or none would break the sequence.
        Assert.Equal(Enumerable.Range(1, counts.Count), counts);
        board.RunUntilQuiet(0.05f);
        // No piece may still be held once the ball has finished.
        Assert.DoesNotContain(board.Board.GetAllTiles(), t => t.Piece?.IsInHold() == true);
    }

    [Fact]
    public void Three_helicopters_fired_together_claim_distinct_cells()
    {
        using var board = new PowerupBoard();
        for (var i = 1; i <= 3; i++)
            board.Factory.CreateHelicopter(new GridPos(4, 4), Piece.PieceType.NONE, i == 1, i);

        // Read before any frame is stepped, so each helicopter must already have its target from
        // its creation, while the others are on the board too.
        var targets = board.Board.BoardView!.FiringNonDiscoPowerupsParent.GameObject.GetComponentsInChildren<Helicopter>()
            .Select(h => h.Target!.Tile).ToList();

        Assert.Equal(3, targets.Distinct().Count());
        board.RunUntilQuiet();
    }

    [Fact]
    public void A_template_the_settings_name_but_nobody_registered_is_reported_when_the_level_loads()
    {
        using var fixture = new BoardFixture(withEngine: true);
        new Engine.Core.GameObject(fixture.Runtime, "PowerupsFactory").AddComponent<PowerupsFactory>();
        // Set before Init, because the templates are checked while the level loads.
        fixture.Settings.BombPrefab = "Match3/Powerups/NoSuchBomb";

        fixture.Init("Grid9x11.ovconfig");

        Assert.Equal(1, fixture.LogCount(LogLevel.Error, "Missing powerup template BombPrefab"));
    }
}
