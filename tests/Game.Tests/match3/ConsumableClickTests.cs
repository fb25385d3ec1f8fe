/*
 * Checks in which input states the click handler accepts a consumable. For each state, Enter
 * drives a new handler there through its public calls and confirms that it arrived, then the test
 * clicks a stub consumable and compares the state afterwards. The stub plays both the consumable
 * and its running effect.
 */
using Engine;
using Engine.Hosting;
using Match3;

namespace Game.Tests.Match3;

public sealed class ConsumableClickTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    public static TheoryData<string, Match3HandlePlayerClicks.InputState> States() => new()
    {
        { "idle", Match3HandlePlayerClicks.InputState.NONE },
        { "a consumable already chosen", Match3HandlePlayerClicks.InputState.CONSUMABLE_SELECTED },
        { "the board still showing", Match3HandlePlayerClicks.InputState.SHOWING_BOARD },
        { "a consumable at work", Match3HandlePlayerClicks.InputState.CONSUMABLE_RUNNING },
        { "shuffling", Match3HandlePlayerClicks.InputState.SHUFFLING },
        { "the level over", Match3HandlePlayerClicks.InputState.END_GAME },
        { "paused", Match3HandlePlayerClicks.InputState.PAUSE },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void A_consumable_click_is_taken_only_when_idle_or_with_a_consumable_chosen(string situation, Match3HandlePlayerClicks.InputState state)
    {
        var clicks = new GameObject(host.Runtime, "PlayerClicks").AddComponent<Match3HandlePlayerClicks>();
        var hammer = new StubConsumable();
        Enter(clicks, state);

        clicks.OnConsumableClicked(hammer);

        var accepted = state is Match3HandlePlayerClicks.InputState.NONE or Match3HandlePlayerClicks.InputState.CONSUMABLE_SELECTED;
        // The two sides must agree: an accepted click ends in CONSUMABLE_SELECTED, a refused one
        // must not.
        Assert.True(accepted == (clicks.State == Match3HandlePlayerClicks.InputState.CONSUMABLE_SELECTED), situation);
        // A refused click must also leave the earlier state untouched, so a click while paused
        // stays paused.
        if (!accepted)
            Assert.Equal(state, clicks.State);
    }

    /// <summary>
    /// SHOWING_BOARD has no case because a new handler is already in it, which the closing
    /// assertion confirms. That is also why the idle and consumable cases call OnBoardShown first.
    /// </summary>
    private static void Enter(Match3HandlePlayerClicks clicks, Match3HandlePlayerClicks.InputState state)
    {
        switch (state)
        {
            case Match3HandlePlayerClicks.InputState.NONE:
                clicks.OnBoardShown();
                break;
            case Match3HandlePlayerClicks.InputState.CONSUMABLE_SELECTED:
                clicks.OnBoardShown();
                clicks.OnConsumableClicked(new StubConsumable());
                break;
            case Match3HandlePlayerClicks.InputState.CONSUMABLE_RUNNING:
                clicks.OnBoardShown();
                clicks.OnConsumableClicked(new StubConsumable());
                // A null tile is enough here, as the stub calls any target valid; the consumable
                // must have been chosen before it can be used.
                clicks.UseConsumable(null);
                break;
            case Match3HandlePlayerClicks.InputState.SHUFFLING:
                clicks.OnShuffle();
                break;
            case Match3HandlePlayerClicks.InputState.END_GAME:
                clicks.OnEndGame();
                break;
            case Match3HandlePlayerClicks.InputState.PAUSE:
                clicks.OnPauseGame();
                break;
        }
        // Guards the set-up: without it a wrong start state could make the real check pass for the
        // wrong reason.
        Assert.Equal(state, clicks.State);
    }

    private sealed class StubConsumable : IConsumableTemplate, IRunningConsumable
    {
        public bool IsShuffle => false;
        /// <summary>
        /// Stays true, so the running consumable does not report an end and the handler remains in
        /// CONSUMABLE_RUNNING.
        /// </summary>
        public bool IsAlive => true;

        public bool IsValidTarget(Tile? tile) => true;

        /// <summary>
        /// Returns itself as the running effect, which saves a second stub.
        /// </summary>
        public IRunningConsumable Use(Tile? tile) => this;
    }
}
