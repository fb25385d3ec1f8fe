/*
 * Follows the end of a won level from the planning of powerups to the last explosion. The tests
 * use up or add moves, meet the goals and wait for the end-game states in turn: the fanfare, the
 * spawning of powerups and the level-complete state. The plan is read from EndGameManager, which
 * the tests reach only once the win is under way.
 */
using Match3;

namespace Game.Tests.Match3;

/// <summary>A won level's leftover moves: one powerup per move on distinct plain gems, bombs and rockets taking turns,
/// flown in from the moves counter, set off, and paid out as coins.</summary>
public sealed class LeftoverMovePowerupTests
{
    /// <summary>
    /// The second number is the size of the plan. It equals the moves left up to a limit: 40 moves
    /// give 25 powerups.
    /// </summary>
    [Theory]
    [InlineData(20, 20)]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    [InlineData(40, 25)]
    public void A_win_plans_one_powerup_per_move_left_on_distinct_plain_gems(int movesLeft, int planned)
    {
        using var level = new LevelFlowFixture(1);
        // Playing moves only lowers the count, so the call after the loop adds what is missing.
        // For 40 the loop does nothing and 20 are added; for 3 it runs 17 times and 0 are added.
        while (level.Mode.GetMovesRemaining() > movesLeft)
            level.Mode.OnMove();
        level.Mode.AddMovesRemaining(movesLeft - level.Mode.GetMovesRemaining());
        level.MeetAllGoals();
        level.RunUntil(() => level.EndState is FanfareEndGameState, "the win was not decided");

        var plan = EndGameManager.Instance!.PlannedSpawns;
        Assert.Equal(planned, plan.Count);
        Assert.Equal(planned, plan.Select(p => p.Tile).Distinct().Count());
        Assert.All(plan, p => Assert.True(p.Tile.Piece!.IsColorPiece()));
        Assert.All(plan, p => Assert.Contains(p.PowerupType, new[] { Piece.PieceType.BOMB, Piece.PieceType.ROCKET_HORIZONTAL, Piece.PieceType.ROCKET_VERTICAL }));
        var bombs = plan.Count(p => p.PowerupType == Piece.PieceType.BOMB);
        // Either kind may start, so an odd plan can lean either way: 25 allows 12 or 13 bombs, and
        // 3 allows 1 or 2.
        Assert.InRange(bombs, planned / 2, (planned + 1) / 2);
    }

    [Fact]
    public void Bombs_and_rockets_take_turns()
    {
        using var level = new LevelFlowFixture(1);
        level.Mode.EndGame(forceWin: true);
        level.Host.Step();
        var manager = EndGameManager.Instance!;

        var types = Enumerable.Range(0, 8).Select(_ => manager.SetPowerupSpawnType([])).ToList();

        // Only bomb or not is compared, so the two rocket directions count as the same kind.
        for (var i = 1; i < types.Count; i++)
            Assert.NotEqual(types[i] == Piece.PieceType.BOMB, types[i - 1] == Piece.PieceType.BOMB);
        // Types passed in take the place of the alternation.
        Assert.Equal(Piece.PieceType.HELICOPTER, manager.SetPowerupSpawnType([Piece.PieceType.HELICOPTER, Piece.PieceType.HELICOPTER]));
    }

    [Fact]
    public void Each_leftover_move_turns_its_gem_into_the_powerup_and_the_level_ends_with_no_move_left()
    {
        using var level = new LevelFlowFixture(1);
        while (level.Mode.GetMovesRemaining() > 3)
            level.Mode.OnMove();
        level.MeetAllGoals();
        level.RunUntil(() => level.EndState is SpawnPowerupsEndGameState, "the fanfare did not hand over to the powerups");
        var plan = EndGameManager.Instance!.PlannedSpawns.ToList();
        var spawns = (SpawnPowerupsEndGameState)level.EndState!;
        var landed = new HashSet<Tile>();

        level.Host.RunUntil(() =>
        {
            // Collected at each check instead of once at the end, so a powerup still counts if its
            // tile changes afterwards.
            landed.UnionWith(plan.Where(p => p.Tile.Piece?.GetPieceType() == p.PowerupType).Select(p => p.Tile));
            return level.EndState is not SpawnPowerupsEndGameState;
        }, 6000, "the powerups never landed");

        Assert.Equal(3, spawns.Spawns.Count);
        Assert.Equal(plan.Select(p => p.Tile).ToHashSet(), landed);
        Assert.Equal(0, level.Mode.GetMovesRemaining());
        level.Host.RunUntil(() => level.EndState is ShowLevelCompleteEndGameState, 6000, "the explosions never ended");
        Assert.DoesNotContain(level.Board.GetAllTiles(), t => t.Piece?.IsPowerup() == true);
    }
}
