/*
 * Checks that the combo table is complete and that a swap of two powerups asks the factory for the
 * right effect. The swap tests go through SwapTwo, which registers a RecordingPowerups as the
 * powerups factory, so they compare the recorded calls instead of cleared cells.
 */
using Engine.Logging;
using Match3;

namespace Game.Tests.Match3;

public sealed class PowerupComboTests
{
    private const string Level = """{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE","GREEN","YELLOW","RED","PURPLE"] }""";

    [Fact]
    public void The_default_combo_table_names_every_pair_of_powerups()
    {
        Assert.Empty(ComboTable.FindMissingPairs(ComboTable.CreateDefault()));
        // An empty list of missing pairs does not tell how many pairs were looked for, so the
        // count is pinned as well.
        Assert.Equal(21, ComboTable.AllPairs().Count());
    }

    [Fact]
    public void A_table_that_leaves_a_pair_out_is_reported_when_it_is_set()
    {
        using var fixture = new BoardFixture(withEngine: true);
        var table = ComboTable.CreateDefault().Where(p => p.MyComboType != ComboType.DOUBLE_BOMB).ToList();

        // The assignment alone must log the error; no level is loaded and no swap is made.
        fixture.MatchHandler!.ComboPatterns = table;

        Assert.Equal(1, fixture.LogCount(LogLevel.Error, "Combo table has no entry for BOMB with BOMB"));
    }

    [Theory]
    [InlineData(Piece.PieceType.ROCKET_VERTICAL, Piece.PieceType.HELICOPTER, "Helicopter:ROCKET_VERTICAL")]
    [InlineData(Piece.PieceType.HELICOPTER, Piece.PieceType.ROCKET_VERTICAL, "Helicopter:ROCKET_VERTICAL")]
    [InlineData(Piece.PieceType.DISCO, Piece.PieceType.BOMB, "Disco:NONE:BOMB")]
    [InlineData(Piece.PieceType.BOMB, Piece.PieceType.DISCO, "Disco:NONE:BOMB")]
    [InlineData(Piece.PieceType.BOMB, Piece.PieceType.BOMB, "BigBomb")]
    public void Swapping_two_powerups_fires_their_combination_once_whichever_was_moved(Piece.PieceType moved, Piece.PieceType other, string call)
    {
        using var fixture = SwapTwo(moved, other, ComboTable.CreateDefault(), out var powerups);

        // The whole list is compared, so a second call fails the test just as a wrong one does.
        Assert.Equal([call], powerups.Calls);
        fixture.RunUntilSettled();
    }

    [Fact]
    public void A_pair_missing_from_the_table_fires_both_powerups_alone_and_the_board_comes_to_rest()
    {
        var table = ComboTable.CreateDefault().Where(p => p.MyComboType != ComboType.ROCKET_BOMB).ToList();
        using var fixture = SwapTwo(Piece.PieceType.BOMB, Piece.PieceType.ROCKET_HORIZONTAL, table, out var powerups);

        // Sorted, because which of the two fires first is not part of the rule.
        Assert.Equal(["Bomb", "HorizontalRocket"], powerups.Calls.Order());
        fixture.RunUntilSettled();
        Assert.DoesNotContain(fixture.Board.GetAllTiles(), t => t.Piece!.IsPowerup());
    }

    /// <summary>
    /// The caller owns the returned fixture and must dispose it. The recorder is built on the
    /// loaded board and registered before the swap, so that the swap's effects reach it.
    /// </summary>
    private static BoardFixture SwapTwo(Piece.PieceType moved, Piece.PieceType other, List<ComboPattern> table, out RecordingPowerups powerups)
    {
        var fixture = new BoardFixture(withEngine: true);
        fixture.Init(BoardFixture.LevelFrom(Level));
        powerups = new RecordingPowerups(fixture.Board);
        fixture.Runtime.Singletons.Register<IPowerupsFactory>(powerups);
        fixture.MatchHandler!.ComboPatterns = table;
        fixture.PieceAt(1, 2).SetPieceType(moved);
        fixture.PieceAt(2, 2).SetPieceType(other);
        fixture.Swap(new GridPos(1, 2), new GridPos(2, 2));
        // A lambda cannot capture an out parameter, so the wait below reads the list through a
        // local.
        var calls = powerups.Calls;
        fixture.Host.RunUntil(() => calls.Count > 0, 120, "no powerup fired");
        // Two more frames give a second, unwanted call time to show up in the list.
        fixture.Host.Step(2);
        return fixture;
    }
}
