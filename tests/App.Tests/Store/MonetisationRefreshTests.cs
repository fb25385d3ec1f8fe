/*
 * Changes a remote record while the game runs and checks when ContinueOffersRemoteConfig takes it
 * up. The offer id serves as the marker: "first" is served at the start, "second" is pulled on
 * regaining focus, and CurrentOffer tells which one is in force.
 */
using App.Tests.EndToEnd;
using App.Tests.Events;
using App.Tests.Support;

namespace App.Tests.Store;

/// <summary>The monetisation records follow a new configuration on the next main-menu visit: a pull alone does not change the
/// continue offers of a level under way.</summary>
public sealed class MonetisationRefreshTests() : DataFolderTest("cc-monetisation-refresh")
{
    private const string Key = ContinueOffersRemoteConfig.CONTINUE_OFFERS_KEY;

    /// <summary>
    /// The doubled dollar sign keeps single braces as JSON and makes only the double-braced id a
    /// placeholder.
    /// </summary>
    private static string Offers(string id) =>
        $$"""{ "NonPayerLevelMin": 0, "Active": true, "TopTrack_NonSpender": [ { "PurchaseType": "COINS", "PurchaseCost": 300, "MovesOffered": 4, "OfferId": "{{id}}" } ] }""";

    private static string? CurrentOffer() => ContinueOffersRemoteConfig.Instance?.Config?.TopTrack_NonSpender?.FirstOrDefault()?.OfferId;

    [Fact]
    public async Task A_changed_continue_offer_record_is_read_again_on_the_next_menu_visit()
    {
        RemoteEventConfig.Write(data, (Key, Offers("first")));
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        MenuVisit.AsPlayerWithLevelsWon(2);
        Assert.Equal("first", CurrentOffer());

        RemoteEventConfig.Write(data, (Key, Offers("second")));
        // Losing and regaining focus makes the game pull its configuration again.
        game.Runtime.NotifyFocus(false);
        game.Runtime.NotifyFocus(true);
        game.StepUntil(() => RemoteConfigHandler.GetJson(Key, "", false)?.Contains("second") == true, "the pull brings the new record");
        game.Step(30);
        // Captured before the level is entered, since the next menu visit replaces it.
        var afterPull = CurrentOffer();
        MenuVisit.EnterLevel(game, game.Find<MainMenuScene>()!);
        LevelPlay.QuitThroughTheSettings(game);
        MenuVisit.Settle(game, visit: 2);

        // The pull alone left "first" in force; returning to the menu brought "second".
        Assert.Equal(("first", "second"), (afterPull, CurrentOffer()));
    }
}
