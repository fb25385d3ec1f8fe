/*
 * Plays the consumables through the input component: a click selects one, a cell or the screen's
 * button uses it, and the input returns to idle when it has run. The tests follow the input's
 * state, the screen, the stock and the board through that path, and through its refusals: no
 * stock, a cancel, a wrong state, or a missing library entry. A nested level class wires the parts
 * together and can bring the input into a given state; the test of a missing template builds its
 * board by hand.
 */
using Common;
using Engine.Logging;
using Game.Tests.Fashion.Support;
using Match3;

namespace Game.Tests.Match3;

/// <summary>The consumables as the player uses them: chosen by type through the input, used on a cell (the shuffle through
/// the screen's button), paid from the progression store's powerup stock, never from the moves.</summary>
public sealed class ConsumableInputTests
{
    [Theory]
    [InlineData(ConsumableType.HAMMER)]
    [InlineData(ConsumableType.SWEEP_HORIZONTAL)]
    [InlineData(ConsumableType.SWEEP_VERTICAL)]
    [InlineData(ConsumableType.SHUFFLE)]
    public void A_consumable_runs_from_selection_back_to_idle_takes_one_from_stock_and_leaves_the_moves(ConsumableType type)
    {
        // Starting from two tells taking one apart from emptying the stock.
        using var level = new ConsumableLevel(stock: 2);
        var target = level.Board.Board.GetTile(3, 5)!;
        var before = level.Board.Snapshot();

        level.Input.OnConsumableClicked(type);
        Assert.Equal(Match3HandlePlayerClicks.InputState.CONSUMABLE_SELECTED, level.Input.State);
        Assert.True(level.Screen.IsShown);
        // The shuffle needs no target cell, so it alone shows the button; the others wait for a
        // cell.
        Assert.Equal(type == ConsumableType.SHUFFLE, level.Screen.ConsumableButtonShown);
        if (type == ConsumableType.SHUFFLE)
            level.Screen.OnConsumableButtonClicked();
        else
            level.Input.UseConsumable(target);
        // No frame has been stepped yet, so the input has to be blocked within the call itself.
        Assert.Equal(Match3HandlePlayerClicks.InputState.CONSUMABLE_RUNNING, level.Input.State);
        level.Board.Fixture.Host.RunUntil(() => level.Input.State == Match3HandlePlayerClicks.InputState.NONE, 600, "the consumable did not hand the input back");

        Assert.Equal(1, level.Progression.GetPowerupCount((int)type));
        Assert.Equal((0, 0), (level.Board.Fixture.Level.MovesUsed, level.Board.Fixture.Level.MovesInProgress));
        Assert.False(level.Screen.IsShown);
        var gone = PowerupBoard.Gone(before);
        switch (type)
        {
            case ConsumableType.HAMMER:
                // The hammer clears its target (3, 5) and nothing else.
                Assert.Equal([target.BoardPos], gone);
                break;
            case ConsumableType.SWEEP_HORIZONTAL:
                // The expected row is built from the cells that held a piece beforehand, here
                // those with Y = 5; the vertical sweep does the same with X = 3.
                Assert.Equal(before.Keys.Where(p => p.Y == target.BoardPos.Y).ToHashSet(), gone);
                break;
            case ConsumableType.SWEEP_VERTICAL:
                Assert.Equal(before.Keys.Where(p => p.X == target.BoardPos.X).ToHashSet(), gone);
                break;
            case ConsumableType.SHUFFLE:
                // One changed cell is enough, as a shuffle may leave some pieces in place. A cell
                // counts as changed when its old piece now sits elsewhere, or when the type there
                // is different.
                Assert.Contains(before, p => p.Value.Piece.Tile?.BoardPos != p.Key || p.Value.Piece.GetPieceType() != level.Board.Board.GetTile(p.Key)!.Piece!.GetPieceType());
                break;
        }
    }

    [Fact]
    public void With_none_in_stock_a_consumable_is_not_chosen_and_not_used()
    {
        using var level = new ConsumableLevel(stock: 0);

        level.Input.OnConsumableClicked(ConsumableType.HAMMER);
        Assert.Equal(Match3HandlePlayerClicks.InputState.NONE, level.Input.State);

        // One is added so that the choice succeeds, then taken away before the use: the stock has
        // to be checked at both moments.
        level.Progression.UpdatePowerup((int)ConsumableType.HAMMER, 1, "test");
        level.Input.OnConsumableClicked(ConsumableType.HAMMER);
        level.Progression.UpdatePowerup((int)ConsumableType.HAMMER, -1, "test");
        level.Input.UseConsumable(level.Board.Board.GetTile(2, 2));

        Assert.Equal(Match3HandlePlayerClicks.InputState.NONE, level.Input.State);
        Assert.Null(level.Input.ActiveConsumable);
        // The refused choice and the refused use together leave exactly one warning.
        Assert.Equal(1, level.Board.Fixture.LogCount(LogLevel.Warning, "No HAMMER left in stock"));
    }

    [Fact]
    public void Cancelling_closes_the_screen_and_frees_the_input_without_spending()
    {
        using var level = new ConsumableLevel(stock: 1);
        level.Input.OnConsumableClicked(ConsumableType.SWEEP_VERTICAL);

        level.Input.CloseConsumable();

        Assert.Equal(Match3HandlePlayerClicks.InputState.NONE, level.Input.State);
        Assert.Null(level.Input.PendingConsumable);
        Assert.False(level.Screen.IsShown);
        Assert.Equal(1, level.Progression.GetPowerupCount((int)ConsumableType.SWEEP_VERTICAL));
    }

    /// <summary>
    /// States are given by name. The two accepted ones are idle and already selected; in the
    /// second, the new choice replaces the hammer.
    /// </summary>
    public static TheoryData<string, bool> States() => new()
    {
        { "NONE", true }, { "CONSUMABLE_SELECTED", true }, { "CONSUMABLE_RUNNING", false }, { "SHUFFLING", false },
        { "END_GAME", false }, { "PAUSE", false }, { "SHOWING_BOARD", false },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void A_consumable_click_is_taken_only_when_idle_or_with_a_consumable_already_chosen(string state, bool accepted)
    {
        // SHOWING_BOARD is the state the input has before it is told that the board is shown, so
        // it is reached by leaving that call out.
        using var level = new ConsumableLevel(stock: 3, boardShown: state != "SHOWING_BOARD");
        level.Enter(Enum.Parse<Match3HandlePlayerClicks.InputState>(state));

        level.Input.OnConsumableClicked(ConsumableType.SWEEP_HORIZONTAL);

        // With nothing pending the comparison is false, which is what the refused states expect; a
        // hammer left from reaching the state is not the sweep either.
        Assert.Equal(accepted, level.Input.PendingConsumable?.Type == ConsumableType.SWEEP_HORIZONTAL);
        Assert.Equal(accepted ? "CONSUMABLE_SELECTED" : state, level.Input.State.ToString());
    }

    [Fact]
    public void A_consumable_without_a_library_entry_is_chosen_but_its_screen_stays_hidden()
    {
        using var level = new ConsumableLevel(stock: 1);
        // The selection does not depend on the library entry, just the screen does: it logs an
        // error and stays hidden.
        level.Screen.Library.PowerupLibrary.Clear();

        level.Input.OnConsumableClicked(ConsumableType.HAMMER);

        Assert.Equal(Match3HandlePlayerClicks.InputState.CONSUMABLE_SELECTED, level.Input.State);
        Assert.False(level.Screen.IsShown);
        Assert.Equal(1, level.Board.Fixture.LogCount(LogLevel.Error, "Missing powerup info for powerup with NumKey 1"));
    }

    [Fact]
    public void A_consumable_template_nobody_registered_is_reported_when_the_level_loads()
    {
        using var fixture = new BoardFixture(withEngine: true);
        // The level class below loads its board with intact templates, so here the first one is
        // broken before the board is initialised.
        new GameObject(fixture.Runtime, "PowerupsFactory").AddComponent<PowerupsFactory>();
        PowerupPrefabs.Register(fixture.Runtime.Prefabs);
        var templates = new GameObject(fixture.Runtime, "ConsumableTemplates").AddComponent<ConsumableTemplates>();
        templates.Templates[0] = templates.Templates[0] with { Prefab = "Match3/Consumables/NoSuchHammer" };

        fixture.Init("Grid9x11.ovconfig");

        Assert.Equal(1, fixture.LogCount(LogLevel.Error, "Missing consumable template HAMMER"));
    }

    /// <summary>A powerup board with the consumable templates, the input, the screen with a library entry for each consumable and
    /// a progression store holding <c>stock</c> of each; the input starts idle once the board is shown.</summary>
    private sealed class ConsumableLevel : IDisposable
    {
        public ConsumableLevel(int stock, bool boardShown = true)
        {
            Board = new PowerupBoard();
            var runtime = Board.Runtime;
            ConsumablePrefabs.Register(runtime.Prefabs);
            new GameObject(runtime, "ConsumableTemplates").AddComponent<ConsumableTemplates>();
            Screen = new GameObject(runtime, "ConsumablesScreen").AddComponent<ConsumablesScreen>();
            // The library key is the consumable's number, the same one the stock is counted under.
            foreach (var type in new[] { ConsumableType.HAMMER, ConsumableType.SWEEP_HORIZONTAL, ConsumableType.SWEEP_VERTICAL, ConsumableType.SHUFFLE })
                Screen.Library.PowerupLibrary.Add(new BoosterOrPowerupInfo { NumKey = (int)type, Name = type.ToString() });
            Progression = new GameObject(runtime, "ProgressionHandler").AddComponent<FakeProgression>();
            foreach (var type in Enum.GetValues<ConsumableType>())
                Progression.UpdatePowerup((int)type, stock, "test");
            // The stock is registered before the input component exists, so it can be found from
            // the moment the input starts.
            runtime.Singletons.Register<IConsumableStock>(new ProgressionConsumableStock(Progression));
            Input = new GameObject(runtime, "HandlePlayerClicks").AddComponent<Match3HandlePlayerClicks>();
            if (boardShown)
                Input.OnBoardShown();
            Board.Fixture.Host.Step(1);
        }

        public PowerupBoard Board { get; }
        public ConsumablesScreen Screen { get; }
        public FakeProgression Progression { get; }
        public Match3HandlePlayerClicks Input { get; }

        /// <summary>
        /// NONE and SHOWING_BOARD have no case because the constructor already leaves the input in
        /// one of them; the final check catches any state that was not reached.
        /// </summary>
        public void Enter(Match3HandlePlayerClicks.InputState state)
        {
            switch (state)
            {
                case Match3HandlePlayerClicks.InputState.CONSUMABLE_SELECTED:
                    Input.OnConsumableClicked(ConsumableType.HAMMER);
                    break;
                case Match3HandlePlayerClicks.InputState.CONSUMABLE_RUNNING:
                    Input.OnConsumableClicked(ConsumableType.HAMMER);
                    // No frame is stepped after this use, so the hammer is still running when the
                    // caller clicks again.
                    Input.UseConsumable(Board.Board.GetTile(0, 0));
                    break;
                case Match3HandlePlayerClicks.InputState.SHUFFLING:
                    Input.OnShuffle();
                    break;
                case Match3HandlePlayerClicks.InputState.END_GAME:
                    Input.OnEndGame();
                    break;
                case Match3HandlePlayerClicks.InputState.PAUSE:
                    Input.OnPauseGame();
                    break;
            }
            Assert.Equal(state, Input.State);
        }

        /// <summary>
        /// The other objects were made in the board's runtime, so the board is all that is disposed
        /// here.
        /// </summary>
        public void Dispose() => Board.Dispose();
    }
}
