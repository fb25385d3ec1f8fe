/*
 * Tests the wallet page of the debug menu, where each counter has an Add button with an amount
 * field and a Clear button. The buttons and fields are found by building their names from the
 * counter's name, such as AddCoins and CoinsAmount. Snapshots of the counters taken before and
 * after a press show that only the named one changed. Further tests follow the amount to the
 * server records and to the main menu's display, and check that refused amounts change nothing.
 */
using App.Tests.Support;

namespace App.Tests.Debug;

public sealed class DebugMenuWalletTests
{
    /// <summary>Every amount but the season tokens, which live in a running season (none runs here).</summary>
    public static TheoryData<string> Counters => [.. DebugWalletPage.Counters.Select(static c => c.Name).Where(static n => n != "Tokens")];

    [Theory]
    [MemberData(nameof(Counters))]
    public async Task Add_and_clear_change_exactly_the_named_amount_and_reach_the_cloud_record(string name)
    {
        await using var game = await DebugTools.StartAsync();
        var menu = DebugTools.OpenMenu(game);
        var progression = ProgressionHandler.Existing!;
        var before = Snapshot(progression);

        // The amount is added to the balance and does not replace it, as the comparison with the
        // earlier snapshot shows.
        var added = DebugTools.Press(game, menu, "Add" + name, ("" + name + "Amount", "25"));

        Assert.True(added.Succeeded, added.Message);
        var after = Snapshot(progression);
        Assert.Equal(before[name] + 25, after[name]);
        // With the named counter taken out of both snapshots the rest must be equal, so a press
        // that also touched another amount fails here.
        Assert.Equal(Without(before, name), Without(after, name));
        // The record arrives some frames later, so the test steps until the new number appears in
        // the stored text.
        game.StepUntil(() => StatsRecord(game).Contains(Counter(name).Read(progression).ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal),
            "the changed amount reaches the server's STATS record");

        var cleared = DebugTools.Press(game, menu, "Clear" + name);

        Assert.True(cleared.Succeeded, cleared.Message);
        // Clear goes down to 0 for Coins too, although an Add that would take Coins below 1 is
        // refused.
        Assert.Equal(0, Counter(name).Read(progression));
        Assert.Equal(Without(before, name), Without(Snapshot(progression), name));
    }

    /// <summary>The menu's counters beside the open debug menu, and after it closes, show what Add left in the store.</summary>
    [Theory]
    [InlineData("Coins")]
    [InlineData("Stars")]
    public async Task After_Add_the_menus_counter_shows_the_new_balance_while_the_menu_is_open_and_after_it_closes(string name)
    {
        await using var game = await DebugTools.StartAsync();
        var menu = DebugTools.OpenMenu(game);
        var mainMenu = game.Find<MainMenuScene>()!;

        var added = DebugTools.Press(game, menu, "Add" + name, (name + "Amount", "25"));

        Assert.True(added.Succeeded, added.Message);
        var balance = Counter(name).Read(ProgressionHandler.Existing!);
        // Gives the main menu two frames to pick up the new balance before its label is read.
        game.Step(2);
        Assert.Equal(balance, Shown(mainMenu, name));
        game.Tap(DebugTools.Named<Engine.UI.Button>(menu.GameObject, "CloseDebugMenu"));
        game.StepUntil(() => MainMenuDebugSceneController.Instance is null && LoadingManager.Instance is { IsLoading: false }, "the debug menu closes");
        game.Step(2);
        Assert.Equal(balance, Shown(mainMenu, name));
    }

    private static int Shown(MainMenuScene menu, string name) => name == "Coins" ? EndToEnd.MenuVisit.Coins(menu) : EndToEnd.MenuVisit.Stars(menu);

    /// <summary>
    /// The rows cover the different refusals: a sum below the counter's floor, which is 1 for Coins
    /// and 0 for Powerup2, text that is no whole number, the empty field included, and Tokens,
    /// whose valid 25 is refused by the store because no season runs.
    /// </summary>
    [Theory]
    [InlineData("Coins", "-100000", "would fall below 1")]
    [InlineData("Cash", "abc", "is not a whole number")]
    [InlineData("Powerup2", "-1", "would fall below 0")]
    [InlineData("Lives", "", "is not a whole number")]
    [InlineData("Tokens", "25", "did not change: the store refused it")]
    public async Task A_refused_change_reports_in_the_menu_and_changes_nothing(string name, string typed, string reason)
    {
        await using var game = await DebugTools.StartAsync();
        var menu = DebugTools.OpenMenu(game);
        var before = Snapshot(ProgressionHandler.Existing!);

        var outcome = DebugTools.Press(game, menu, "Add" + name, (name + "Amount", typed));

        Assert.False(outcome.Succeeded);
        Assert.Contains(reason, outcome.Message, StringComparison.Ordinal);
        // The player of the tool sees the same text that the press returns.
        Assert.Equal(outcome.Message, menu.Feedback!.Text);
        Assert.Equal(before, Snapshot(ProgressionHandler.Existing!));
    }

    /// <summary>
    /// Single throws when a name matches no counter or more than one, so a mistyped name fails the
    /// test at once.
    /// </summary>
    private static DebugCounter Counter(string name) => DebugWalletPage.Counters.Single(c => c.Name == name);

    private static Dictionary<string, int> Snapshot(ProgressionHandler progression) => DebugWalletPage.Counters.ToDictionary(static c => c.Name, c => c.Read(progression));

    /// <summary>
    /// Builds a new dictionary and leaves the snapshot as it was, so the same one can be compared
    /// again after the clear.
    /// </summary>
    private static Dictionary<string, int> Without(Dictionary<string, int> values, string name) => values.Where(p => p.Key != name).ToDictionary();

    /// <summary>
    /// Joins the values of the stored records into one text, so a caller can search it without
    /// knowing the key.
    /// </summary>
    private static string StatsRecord(HeadlessGame game) => string.Join("\n", game.ServerStorage().Select(static r => r.Value));
}
