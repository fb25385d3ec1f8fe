/*
 * Checks how the tracker steers which obstacle pieces may spawn: goals add pieces to the spawn
 * pool, spawns use those goals up, and board limits compare against the number of active pieces.
 * Each test loads a small level, then drives the tracker directly or draws through the piece
 * factory, which consults it. Spawned pieces and active pieces are reported through different
 * calls, CalculateForSpawn and IncrementNumActive.
 */
using Match3;
using static Match3.Piece;

namespace Game.Tests.Match3;

public sealed class ObstaclePieceGoalTrackerTests
{
    /// <summary>
    /// Goals and limits are raw JSON arrays pasted into the level. The rate is written in the
    /// invariant culture, since a decimal comma would break the JSON. The four gems take pool
    /// indices 0 to 3, with COIN at 3, so a piece added by a goal lands at 4.
    /// </summary>
    private static LevelConfigFile LevelWithGoals(string goals, string limits = "[]", float rate = 0) => BoardFixture.LevelFrom($$"""
        { "Width": 9, "Height": 9, "AvailableGems": ["BLUE","GREEN","RED","COIN"], "CoinColorType": "YELLOW",
          "ObstaclePieceSpawnRate": {{rate.ToString(System.Globalization.CultureInfo.InvariantCulture)}},
          "Goals": {{goals}}, "ObstaclePieceBoardLimits": {{limits}} }
        """);

    [Fact]
    public void A_balloon_goal_joins_the_pool_until_its_count_is_spawned()
    {
        using var fixture = new BoardFixture();
        fixture.Init(LevelWithGoals("""[ { "_goalType": 9, "_threshold": 5 } ]"""));
        // The tracker removes entries from the list it is given, so the test works on a copy of
        // the factory's pool.
        var pool = fixture.PieceFactory.PieceInfos.ToList();
        var tracker = fixture.Tracker;
        Assert.Contains(new PieceInfo(PieceType.BALLOON), pool);
        Assert.Equal([4], tracker.GetGoalIndices(pool));

        // Four of the five wanted balloons leave the entry in the pool; the fifth spawn takes it
        // out, and its goal index with it.
        for (var i = 0; i < 4; i++)
            tracker.CalculateForSpawn(pool, new PieceInfo(PieceType.BALLOON), 1);
        Assert.Contains(new PieceInfo(PieceType.BALLOON), pool);
        tracker.CalculateForSpawn(pool, new PieceInfo(PieceType.BALLOON), 1);

        Assert.DoesNotContain(new PieceInfo(PieceType.BALLOON), pool);
        Assert.Empty(tracker.GetGoalIndices(pool));
        Assert.Equal(5, tracker.GetNumActive(PieceType.BALLOON));
        tracker.IncrementNumActive(PieceType.BALLOON, -1);
        Assert.Equal((4, 4), (tracker.GetNumActive(PieceType.BALLOON), tracker.TotalActive));
        // A plain colour does not count towards the total of active obstacle pieces.
        tracker.IncrementNumActive(PieceType.RED, 1);
        Assert.Equal(4, tracker.TotalActive);
    }

    [Fact]
    public void A_coin_goal_never_leaves_the_pool()
    {
        using var fixture = new BoardFixture();
        fixture.Init(LevelWithGoals("""[ { "_goalType": 12, "_threshold": 1, "_colorPieceType": "YELLOW" } ]"""));
        var pool = fixture.PieceFactory.PieceInfos.ToList();
        var coin = new PieceInfo(PieceType.COIN, PieceType.YELLOW);

        // Three spawns go well past the threshold of 1, which would have removed a balloon at the
        // first.
        for (var i = 0; i < 3; i++)
            fixture.Tracker.CalculateForSpawn(pool, coin, 1);

        Assert.Contains(coin, pool);
        Assert.Equal([3], fixture.Tracker.GetGoalIndices(pool));
    }

    /// <summary>
    /// The column limit of 1 applies only to a column sequence whose entry does not use the board
    /// limit as master; the other two cases take the board limit of 3.
    /// </summary>
    [Theory]
    [InlineData(false, false, 3)]
    [InlineData(false, true, 1)]
    [InlineData(true, true, 3)]
    public void Board_limits_apply_to_random_refills_and_column_sequences(bool master, bool columnSpecified, int limit)
    {
        using var fixture = new BoardFixture();
        // The master flag is lowered because C# prints True, which is not valid JSON.
        fixture.Init(LevelWithGoals("[]", $$"""[ { "PieceType": "vase", "BoardLimit": 3, "ColumnSpecifiedBoardLimit": 1, "UseBoardLimitAsMaster": {{master.ToString().ToLowerInvariant()}} } ]"""));
        var vase = new PieceInfo(PieceType.VASE);
        var tracker = fixture.Tracker;

        Assert.Equal(limit, tracker.GetObstaclePieceBoardLimit(vase, columnSpecified));
        Assert.False(tracker.HasReachedSpecificLimit(vase, columnSpecified));
        // The limit counts as reached at equality: with 3, two active pieces still pass and the
        // third closes it. With 1, this call adds nothing.
        tracker.IncrementNumActive(PieceType.VASE, limit - 1);
        Assert.False(tracker.HasReachedSpecificLimit(vase, columnSpecified));
        tracker.IncrementNumActive(PieceType.VASE, 1);
        Assert.True(tracker.HasReachedSpecificLimit(vase, columnSpecified));
        // No piece info reads as a reached limit, and a type without an entry has no limit.
        Assert.True(tracker.HasReachedSpecificLimit(null, columnSpecified));
        Assert.Equal(ObstaclePieceBoardLimit.NoLimit, tracker.GetObstaclePieceBoardLimit(new PieceInfo(PieceType.SOAP), false));
    }

    [Fact]
    public void The_share_limit_is_the_share_of_usable_cells_plus_one_per_column()
    {
        using var fixture = new BoardFixture();
        fixture.Init(BoardFixture.LevelFrom("""
            { "Width": 9, "Height": 9, "AvailableGems": ["BLUE","GREEN","RED"],
              "MissingTiles": [ {"PositionX":0,"PositionY":0} ] }
            """));

        // 9 * 9 cells less the one missing, plus one for each of 9 columns: 80 + 9 = 89. The
        // tracker's limit is a share of that, in whole tiles.
        Assert.Equal(89, fixture.Board.GetTileCountThatCanHavePieces());
        Assert.Equal(71, fixture.Tracker.NumValidTiles);
    }

    [Fact]
    public void A_goal_piece_is_drawn_at_the_spawn_rate_and_never_past_its_limit()
    {
        using var fixture = new BoardFixture(seed: 11);
        // The huge threshold keeps the goal open through all the draws, so only the rate and the
        // limit decide.
        fixture.Init(LevelWithGoals("""[ { "_goalType": 9, "_threshold": 100000 } ]""", """[ { "PieceType": "BALLOON", "BoardLimit": 1 } ]""", rate: 0.3f));
        var factory = fixture.PieceFactory;

        // At 0.3, 2000 draws should give about 600 balloons, and the fixed seed keeps the count
        // repeatable. Drawing does not raise the active count, or the limit of 1 would stop
        // balloons after the first.
        var balloons = Enumerable.Range(0, 2000).Count(_ => factory.ChooseRandomPieceType(0, 9)!.PieceType == PieceType.BALLOON);
        Assert.InRange(balloons, 500, 700);

        fixture.Tracker.IncrementNumActive(PieceType.BALLOON, 1);
        Assert.DoesNotContain(Enumerable.Range(0, 500), _ => factory.ChooseRandomPieceType(0, 9)!.PieceType == PieceType.BALLOON);
    }

    [Fact]
    public void A_column_sequence_entry_spawns_only_while_allowed()
    {
        using var fixture = new BoardFixture();
        fixture.Init(LevelWithGoals("[]"));
        var factory = fixture.PieceFactory;

        Assert.False(factory.IsColumnSpecifiedSpawnable(new PieceInfo(PieceType.VASE)));
        Assert.True(factory.IsColumnSpecifiedSpawnable(new PieceInfo(PieceType.BOMB)));
        // Purple is allowed although the level's gems do not include it.
        Assert.True(factory.IsColumnSpecifiedSpawnable(new PieceInfo(PieceType.PURPLE)));
        // Must come after the checks above: once the mode says the level is being won, the same
        // bomb is refused while a colour still passes.
        fixture.Runtime.Singletons.Register<IMatch3GameMode>(new WinningMode());
        Assert.False(factory.IsColumnSpecifiedSpawnable(new PieceInfo(PieceType.BOMB)));
        Assert.True(factory.IsColumnSpecifiedSpawnable(new PieceInfo(PieceType.BLUE)));
    }

    private sealed class WinningMode : IMatch3GameMode
    {
        public bool HintSystemEnabled => false;

        public PieceType GetCoinColorType() => PieceType.YELLOW;

        public bool IsLevelBeingWon() => true;
    }
}
