/*
 * Checks how JSON level files turn into a LevelConfigFile, and which files are refused. Small
 * inline texts go through BoardFixture.LevelFrom, which loads and validates them; the duck test
 * deserializes directly to skip that validation. The getters are then asked for gems, goal counts,
 * percentages and column pieces, so both the parsed values and the rules applied on top of them
 * are pinned. Broken files must raise a LevelFileException whose entry and field point at the
 * fault. The last test loads numbered levels through LoadLevelConfig and fills a real board from
 * each. Each test builds its own level, and only the column sequences depend on the order of
 * calls.
 */
using Match3;
using static Match3.Piece;

namespace Game.Tests.Match3;

public sealed class LevelFileTests
{
    /// <summary>
    /// Leaves out every optional setting, so each asserted value must come from the configuration's
    /// own defaults. A renamed or retuned default shows up here before it silently changes level
    /// files that rely on it.
    /// </summary>
    [Fact]
    public void A_file_with_only_a_size_takes_the_defaults()
    {
        var level = BoardFixture.LevelFrom("""{ "Width": 4, "Height": 6, "AvailableGems": ["blue"] }""");

        // Compares three defaults as one tuple: 15 moves, easy difficulty and no coin colour. The
        // coin colour matters beyond this test, because coins listed as gems are given it.
        Assert.Equal((15, LevelDifficulty.EASY, PieceType.NONE), (level.TotalMoves, level.LevelDifficulty, level.GetCoinColorType()));
        Assert.Empty(level.Goals);
        Assert.Equal(0.8f, level.GetObstaclePieceMaxPercentage());
        // The name is a fixed default here, not taken from the source label "test" that the
        // refusal messages carry. Loading by number gives a different name, as the last test in
        // this class shows.
        Assert.Equal("MyLevel", level.LevelName);
    }

    /// <summary>
    /// Mixes letter cases on purpose: "Blue", "coin" and "Coin" must all resolve. A coin is not
    /// complete by its type alone, so it is paired with the level's CoinColorType, which is itself
    /// written in lower case here.
    /// </summary>
    [Fact]
    public void Gem_names_read_ignoring_case_and_coins_take_the_level_colour()
    {
        var level = BoardFixture.LevelFrom("""{ "Width": 3, "Height": 3, "CoinColorType": "red", "AvailableGems": ["Blue", "coin", "Coin"], "ObstaclePieceMaxPercentage": 1.5, "ObstaclePieceSpawnRate": -1 }""");

        // Order and duplicates survive: three names give three entries, and the two coin spellings
        // give two equal coins instead of being merged. The blue gem carries no second colour,
        // since only coins take the level's.
        Assert.Equal([new PieceInfo(PieceType.BLUE), new PieceInfo(PieceType.COIN, PieceType.RED), new PieceInfo(PieceType.COIN, PieceType.RED)],
            level.GetAvailableGems());
        // Both rates are held within 0 to 1 when read: 1.5 comes back as 1 and -1 as 0. Values
        // outside the range are therefore corrected, not refused like the broken files further
        // down.
        Assert.Equal((1f, 0f), (level.GetObstaclePieceMaxPercentage(), level.GetObstaclePieceSpawnRate()));
    }

    /// <summary>
    /// Covers three kinds of column sequence in one level: column 0 plays once, column 1 loops, and
    /// column 2 loops in random order. Reading a piece uses it up, so the order of the asserts is
    /// part of the test.
    /// </summary>
    [Fact]
    public void Column_sequences_run_out_loop_or_stay_random_until_reset()
    {
        using var host = new Engine.Hosting.HeadlessHost();
        var level = BoardFixture.LevelFrom("""
            { "Width": 3, "Height": 3, "AvailableGems": ["BLUE"], "ColumnSpecifiedPieces": [
              { "Column": 0, "Row": 3, "Pieces": [ { "PieceType": "RED" }, { "PieceType": "VASE", "StartState": 2 } ] },
              { "Column": 1, "Row": 3, "LoopSpawn": true, "Pieces": [ { "PieceType": "GREEN" } ] },
              { "Column": 2, "Row": 3, "LoopSpawn": true, "RandomizeOrder": true, "Pieces": [ { "PieceType": "GREEN" }, { "PieceType": "RED" } ] } ] }
            """);

        // Each call takes the next piece of the sequence at that column and row. Column 0 yields
        // RED, then VASE with start state 2, and the third call returns null because the sequence
        // does not loop.
        Assert.Equal(PieceType.RED, level.GetSpecifiedColumnPiece(0, 3)!.PieceType);
        Assert.Equal(2, level.GetSpecifiedColumnPiece(0, 3)!.StartState);
        Assert.Null(level.GetSpecifiedColumnPiece(0, 3));
        // Puts the sequence back to its beginning, so the next call gives RED again instead of
        // null. Without this step the exhausted column 0 would stay exhausted.
        level.ResetColumnSpecifiedPieces();
        Assert.Equal(PieceType.RED, level.GetSpecifiedColumnPiece(0, 3)!.PieceType);
        // A looping list of one piece must wrap on every call, so five reads give GREEN five
        // times.
        Assert.All(Enumerable.Range(0, 5), _ => Assert.Equal(PieceType.GREEN, level.GetSpecifiedColumnPiece(1, 3)!.PieceType));
        // Order is random here, so only the presence of a piece is asserted. Fifty reads of a
        // two-piece list force it to wrap many times, which would expose a sequence that ends or
        // overruns.
        Assert.All(Enumerable.Range(0, 50), _ => Assert.NotNull(level.GetSpecifiedColumnPiece(2, 3)));
        // The row is part of the key: column 1 loops forever at row 3, yet asking for row 4 finds
        // no sequence and gives null.
        Assert.Null(level.GetSpecifiedColumnPiece(1, 4));
    }

    /// <summary>
    /// The cases fit three ducks delivered by each birdhouse. With 8 ducks and 2 birdhouses, 8 - 2
    /// × 3 leaves 2 to count. With 5 ducks the result would be -1, so the duck entry is left out
    /// altogether instead of being listed as zero or negative.
    /// </summary>
    [Theory]
    [InlineData(5, 2, false, 0)]
    [InlineData(8, 2, true, 2)]
    public void Duck_goals_leave_out_what_the_birdhouses_deliver(int ducks, int birdhouses, bool listed, int expected)
    {
        // Birdhouses are not placed by this build, so the file is read without the load-time refusal.
        var level = Newtonsoft.Json.JsonConvert.DeserializeObject<LevelConfigFile>($$"""{ "Width": 3, "Height": 3, "AvailableGems": ["BLUE"], "Goals": [ { "_goalType": 15, "_threshold": {{ducks}} }, { "_goalType": 28, "_threshold": {{birdhouses}} } ] }""")!;

        var counts = level.GetObstaclePieceGoalCounts();

        // The key has a type but no colour, because ducks are counted without one. When the entry
        // is absent, TryGetValue sets count to 0, which is why the unlisted case can expect 0 in
        // the next assert.
        Assert.Equal(listed, counts.TryGetValue(new PieceInfo(PieceType.DUCK), out var count));
        Assert.Equal(expected, count);
    }

    /// <summary>
    /// A balloon goal under the DISCO colour stands for several colours at once, and its split list
    /// says how many of each. The counts must come out per colour, with no entry needed for DISCO
    /// itself.
    /// </summary>
    [Fact]
    public void An_any_colour_goal_splits_into_one_count_per_colour()
    {
        var level = BoardFixture.LevelFrom("""
            { "Width": 3, "Height": 3, "AvailableGems": ["BLUE"], "Goals": [ { "_goalType": 9, "_threshold": 4, "_colorPieceType": "DISCO",
              "_splitObstaclePieceColorGoalInfos": [ { "SplitColorType": "RED", "SplitThreshold": 3 }, { "SplitColorType": "BLUE", "SplitThreshold": 2 } ] } ] }
            """);

        var counts = level.GetObstaclePieceGoalCounts();

        Assert.Equal(3, counts[new PieceInfo(PieceType.BALLOON, PieceType.RED)]);
        Assert.Equal(2, counts[new PieceInfo(PieceType.BALLOON, PieceType.BLUE)]);
        // The written threshold of 4 disagrees with the split on purpose. The goal ends up with
        // the sum of its parts, 3 + 2 = 5, so the split list wins over the file's own number.
        Assert.Equal(5, level.Goals[0].Threshold);
    }

    /// <summary>
    /// Each row is a file with one fault, followed by the entry and field the refusal must name.
    /// Faults of the whole file are reported under "Level"; list entries carry a zero-based index,
    /// as in "SpecifiedPieces[1]" for the second of two pieces on one tile. Cells count from zero
    /// too, so PositionX 5 is outside a width of 5. Placement faults are reported under PositionX
    /// even when the row is at fault, as with the tile at PositionY 5. A bad gem name has an empty
    /// field, because the list entry is the value itself.
    /// </summary>
    [Theory]
    [InlineData("""{ "Width": 10, "Height": 5, "AvailableGems": ["BLUE"] }""", "Level", "Width")]
    [InlineData("""{ "Width": 5, "Height": 12, "AvailableGems": ["BLUE"] }""", "Level", "Height")]
    [InlineData("""{ "Width": 0, "Height": 5, "AvailableGems": ["BLUE"] }""", "Level", "Width")]
    [InlineData("""{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE"], "SpecifiedPieces": [ { "PositionX": 5, "PositionY": 0, "PieceType": "RED" } ] }""", "SpecifiedPieces[0]", "PositionX")]
    [InlineData("""{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE"], "MissingTiles": [ {"PositionX":2,"PositionY":2} ], "SpecifiedPieces": [ { "PositionX": 2, "PositionY": 2, "PieceType": "RED" } ] }""", "SpecifiedPieces[0]", "PositionX")]
    [InlineData("""{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE"], "SpecifiedPieces": [ { "PositionX": 1, "PositionY": 1, "PieceType": "RED" }, { "PositionX": 1, "PositionY": 1, "PieceType": "BOMB" } ] }""", "SpecifiedPieces[1]", "PositionX")]
    [InlineData("""{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE"], "SpecifiedPieces": [ { "PositionX": 4, "PositionY": 0, "PieceType": "BIGDUCK" } ] }""", "SpecifiedPieces[0]", "PositionX")]
    [InlineData("""{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE"], "SpecifiedPieces": [ { "PositionX": 4, "PositionY": 1, "PieceType": "GUMMY_CONTAINER_HORIZONTAL" } ] }""", "SpecifiedPieces[0]", "PositionX")]
    [InlineData("""{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE"], "SpecifiedPieces": [ { "PositionX": 1, "PositionY": 4, "PieceType": "GUMMY_CONTAINER_VERTICAL" } ] }""", "SpecifiedPieces[0]", "PositionX")]
    [InlineData("""{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE"], "MissingTiles": [ {"PositionX":2,"PositionY":1} ], "SpecifiedPieces": [ { "PositionX": 1, "PositionY": 1, "PieceType": "GUMMY_CONTAINER_HORIZONTAL" } ] }""", "SpecifiedPieces[0]", "PositionX")]
    [InlineData("""{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE"], "SpecifiedPieces": [ { "PositionX": 1, "PositionY": 1, "PieceType": "GUMMY_CONTAINER_VERTICAL" }, { "PositionX": 1, "PositionY": 2, "PieceType": "BALLOON" } ] }""", "SpecifiedPieces[1]", "PositionX")]
    [InlineData("""{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE", "GUMMY_CONTAINER_HORIZONTAL"] }""", "AvailableGems[1]", "")]
    [InlineData("""{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE"], "ColumnSpecifiedPieces": [ { "Pieces": [ { "PieceType": "GUMMY_CONTAINER_VERTICAL" } ] } ] }""", "ColumnSpecifiedPieces[0].Pieces[0]", "PieceType")]
    [InlineData("""{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE"], "Obstacles": [ { "PositionX": 1, "PositionY": 1, "ObstacleType": "GUMMYMAKER", "Width": 2, "Height": 2 } ], "Goals": [ { "_goalType": 40, "_threshold": 2 } ] }""", "Goals[0]", "_goalType")]
    [InlineData("""{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE"], "Obstacles": [ { "PositionX": 4, "PositionY": 1, "ObstacleType": "GUMMYMAKER", "Width": 2, "Height": 2 } ] }""", "Obstacles[0]", "PositionX")]
    [InlineData("""{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE"], "Obstacles": [ { "PositionX": 1, "PositionY": 1, "ObstacleType": "GUMMY_CRATE", "HitsRemaining": 2 } ] }""", "Obstacles[0]", "HitsRemaining")]
    [InlineData("""{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE", "RED"], "Goals": [ { "_goalType": 3, "_threshold": 9 } ] }""", "Goals[0]", "_colorPieceType")]
    [InlineData("""{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE", "RED"], "Goals": [ { "_goalType": 3, "_threshold": 9, "_colorPieceType": "BLUE" } ] }""", "Goals[0]", "_colorPieceType")]
    [InlineData("""{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE"], "SpecifiedPieces": [ { "PositionX": 1, "PositionY": 1, "PieceType": "ROCKIT" } ] }""", "SpecifiedPieces[0]", "PieceType")]
    [InlineData("""{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE", "TEAL"] }""", "AvailableGems[1]", "")]
    [InlineData("""{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE"], "Obstacles": [ { "PositionX": 1, "PositionY": 1, "ObstacleType": "NONE" } ] }""", "Obstacles[0]", "ObstacleType")]
    [InlineData("""{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE"], "Obstacles": [ { "PositionX": 4, "PositionY": 4, "ObstacleType": "CRATE", "Width": 2, "Height": 1 } ] }""", "Obstacles[0]", "PositionX")]
    [InlineData("""{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE"], "Obstacles": [ { "PositionX": 1, "PositionY": 1, "ObstacleType": "CRATE", "TilePositions": [ {"PositionX":1,"PositionY":5} ] } ] }""", "Obstacles[0]", "PositionX")]
    [InlineData("""{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE"], "Obstacles": [ { "PositionX": 1, "PositionY": 1, "ObstacleType": "CRATE" }, { "PositionX": 1, "PositionY": 1, "ObstacleType": "crate" } ] }""", "Obstacles[1]", "ObstacleType")]
    [InlineData("""{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE"], "Obstacles": [ { "PositionX": 1, "PositionY": 1, "ObstacleType": "SEEDBOX" } ] }""", "Obstacles[0]", "ObstacleType")]
    [InlineData("""{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE"], "Obstacles": [ { "PositionX": 1, "PositionY": 1, "ObstacleType": "MAGICHAT" } ], "Goals": [ { "_goalType": 3, "_threshold": 10 } ] }""", "Obstacles[0]", "ObstacleType")]
    [InlineData("""{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE"], "Obstacles": [ { "PositionX": 1, "PositionY": 1, "ObstacleType": "TREASUREMAPHELPER" } ] }""", "Obstacles[0]", "ObstacleType")]
    [InlineData("""{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE"], "Obstacles": [ { "PositionX": 1, "PositionY": 1, "ObstacleType": "TREASUREMAP", "Width": 3, "Height": 1 } ] }""", "Obstacles[0]", "Height")]
    [InlineData("""{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE"], "Obstacles": [ { "PositionX": 3, "PositionY": 3, "ObstacleType": "TREASUREMAP", "Width": 3, "Height": 2 } ] }""", "Obstacles[0]", "PositionX")]
    [InlineData("""{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE"], "MissingTiles": [ {"PositionX":2,"PositionY":2} ], "Obstacles": [ { "PositionX": 1, "PositionY": 1, "ObstacleType": "BIRDHOUSE" } , { "PositionX": 2, "PositionY": 1, "ObstacleType": "TREASUREMAP", "Width": 2, "Height": 2 } ] }""", "Obstacles[1]", "PositionX")]
    [InlineData("""{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE"], "Obstacles": [ { "PositionX": 1, "PositionY": 1, "ObstacleType": "DRILL", "Height": 2, "ColorType": "BLUE" } ] }""", "Obstacles[0]", "Direction")]
    [InlineData("""{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE"], "Obstacles": [ { "PositionX": 1, "PositionY": 1, "ObstacleType": "DRILL", "Direction": "UP", "Width": 2, "Height": 2, "ColorType": "BLUE" } ] }""", "Obstacles[0]", "Width")]
    [InlineData("""{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE"], "Obstacles": [ { "PositionX": 1, "PositionY": 1, "ObstacleType": "CURTAIN", "Width": 1, "Height": 4, "ColorType": "BLUE" } ] }""", "Obstacles[0]", "Width")]
    [InlineData("""{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE"], "Obstacles": [ { "PositionX": 1, "PositionY": 1, "ObstacleType": "CHAIN", "HitsRemaining": 4 } ] }""", "Obstacles[0]", "HitsRemaining")]
    [InlineData("""{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE"], "Obstacles": [ { "PositionX": 1, "PositionY": 1, "ObstacleType": "GRASS" } ], "Goals": [ { "_goalType": 8, "_threshold": 3 } ] }""", "Goals[0]", "_goalType")]
    [InlineData("""{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE"], "Goals": [ { "_goalType": 42, "_threshold": 10 } ] }""", "Goals[0]", "_goalType")]
    [InlineData("""{ "Width": 5, "Height": 5, "AvailableGems": ["BALLOON"], "Goals": [ { "_goalType": 9, "_threshold": 3 } ] }""", "Level", "AvailableGems")]
    [InlineData("""{ "Width": 5, "Height": 5, "AvailableGems": [] }""", "Level", "AvailableGems")]
    [InlineData("""{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE"], "SpecifiedPieces": [ { "PositionX": 1, "PositionY": 1, "PieceType": "POLARBEAR" } ] }""", "SpecifiedPieces[0]", "PieceType")]
    [InlineData("""{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE"], "ValidRandomPieceSpawnInfos": [ { "PieceType": "POLARBEAR" } ] }""", "ValidRandomPieceSpawnInfos[0]", "PieceType")]
    [InlineData("""{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE"], "ColumnSpecifiedPieces": [ { "Pieces": [ { "PieceType": "POLARBEAR" } ] } ] }""", "ColumnSpecifiedPieces[0].Pieces[0]", "PieceType")]
    [InlineData("""{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE"], "Goals": [ { "_goalType": 26, "_threshold": 2 } ] }""", "Goals[0]", "_goalType")]
    [InlineData("""{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE"], "Goals": [ { "_goalType": 28, "_threshold": 2 } ] }""", "Goals[0]", "_goalType")]
    [InlineData("""{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE"], "CoinColorType": "GOLD" }""", "Level", "CoinColorType")]
    [InlineData("""{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE"], "SpecifiedPieces": [ { "PositionX": 1, "PositionY": 1, "PieceType": "POTTEDPLANT" } ], "Goals": [ { "_goalType": 7, "_threshold": 3 } ] }""", "Goals[0]", "_colorPieceType")]
    public void A_level_that_cannot_be_built_in_full_is_refused_naming_the_entry_and_field(string json, string entry, string field)
    {
        // Throws accepts exactly this exception type, so a JSON parsing error or a null reference
        // escaping from the loader fails the case instead of passing as a refusal.
        var error = Assert.Throws<LevelFileException>(() => BoardFixture.LevelFrom(json));

        Assert.Equal((entry, field), (error.Entry, error.Field));
        // The message opens with the source label, then entry and field, as in "test:
        // Obstacles[0].Height: ". With an empty field the dot stays, giving "test:
        // AvailableGems[1].: ".
        Assert.StartsWith($"test: {entry}.{field}: ", error.Message);
    }

    /// <summary>
    /// The variant is joined to the game name with an underscore and becomes part of a folder name,
    /// so "Hard" gives "Match3_Hard". Text such as "../x" would change which folder the key points
    /// to, and is answered with an ArgumentException instead of a key.
    /// </summary>
    [Fact]
    public void A_game_mode_variant_must_be_a_plain_name()
    {
        Assert.Equal("Match3_Hard/Levels/Level3.ovconfig", Common.LoadLevelConfig.GetLevelAddressableKey("Match3", 3, "Hard"));
        Assert.Throws<ArgumentException>(() => Common.LoadLevelConfig.GetLevelAddressableKey("Match3", 3, "../x"));
    }

    /// <summary>
    /// The second argument of Range is a count, so this yields levels 1 to 59 inclusive, each as
    /// its own test case. A level added beyond 59 is not covered until this number is raised.
    /// </summary>
    public static TheoryData<int> ShippedLevels() => new(Enumerable.Range(1, 59));

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void Every_shipped_level_loads_and_fills_without_a_ready_match(int number)
    {
        // The level number doubles as the seed, so a given level is run with the same seed each
        // time. Real obstacles are asked for because the count of usable tiles below depends on
        // what those obstacles block.
        using var fixture = new BoardFixture(seed: number, withMoveSearch: true, realObstacles: true);

        // The null is the game mode variant, so the level is looked up without one. This path
        // names the level after its number, unlike the inline files above.
        var level = Common.LoadLevelConfig.LoadLevel<LevelConfigFile>(LevelConfigFile.GameName, number, null)!;
        fixture.Init(level);

        Assert.Equal($"Level{number}", level.LevelName);
        // A match already present after filling would resolve before the player's first move, so
        // the starting board must contain none.
        Assert.False(fixture.MatchCalculator!.HasAnyMatch(fixture.Board));
        // Counts the tiles that should hold a piece: those that exist, are not marked empty at the
        // start, and carry no obstacle that blocks falling. A blocking obstacle in the TOP layer
        // does not exclude its tile, since a piece is still expected beneath it.
        var usable = fixture.Board.GetAllTiles().Count(t => !t.IsMissingTile && !level.IsEmptyAtStart(t.BoardPos.X, t.BoardPos.Y)
            && !t.GetObstacles().Any(o => o.BlocksFalling() && o.GetObstacleLayer() != Obstacle.ObstacleLayer.TOP));
        Assert.Equal(usable, fixture.Board.GetAllTiles().Count(t => t.Piece is not null));
    }
}
