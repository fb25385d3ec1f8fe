/*
 * Follows six pass configurations from a written schedule to the two dialogs that read them. The
 * schedule goes into the data folder before the game starts on it, and the player is given five
 * won levels before the pass is awaited. Hero anchors are read while the starting dialog is open;
 * logged errors are counted there and again after the pass dialog opens.
 */
using App.Tests.Support;
using Events2;

namespace App.Tests.EndToEnd;

/// <summary>The pass's game part places the starting dialog's hero: the shipped winter pass takes the theme layout (centred), the
/// mascot layouts move it right of centre; a pass without the game part logs it in both dialogs and keeps the starting dialog as built.</summary>
public sealed class SeasonPassStartingLayoutTests() : DataFolderTest("cc-pass-layout")
{
    private const string Centre = "0.5";
    private const string OffCentre = "0.6527778";

    /// <summary>
    /// The columns are the row's name, the game part's JSON, the expected X anchor and the errors
    /// each dialog logs. A C# null selects the shipped pass, while the text "null" is handed on as
    /// the game part itself.
    /// </summary>
    public static TheoryData<string, string?, string, int> Passes => new()
    {
        { "shipped winter pass", null, Centre, 0 },
        { "mascot layout", Part("""{ "FeaturesVuzev": true }"""), OffCentre, 0 },
        { "wide mascot layout", Part("""{ "FeaturesVuzev": false, "UseWideVuzevLayout": true }"""), OffCentre, 0 },
        { "theme layout", SeasonPassSchedule.ThemeLayout, Centre, 0 },
        { "game part without layout", """{ "Type": "QVDSeasonPassGameSpecificConfig", "Object": {} }""", Centre, 0 },
        { "no game part", "null", Centre, 1 },
    };

    private static string Part(string layout) => $$"""{ "Type": "QVDSeasonPassGameSpecificConfig", "Object": { "SeasonPassDialogData": {{layout}} } }""";

    [Theory]
    [MemberData(nameof(Passes))]
    public async Task The_starting_dialog_the_player_sees_takes_the_layout_of_the_passs_game_part(string pass, string? gamePart, string heroXAnchor, int errorsPerDialog)
    {
        if (gamePart is null)
            ShippedPassSchedule.Write(data, DateTime.UtcNow);
        else
            SeasonPassSchedule.Write(data, DateTime.UtcNow, gameSpecificConfig: gamePart);
        await using var game = await HeadlessGame.StartAsync(data);
        MenuVisit.ClaimGiftIfShown(game, MenuVisit.Settle(game, visit: 1));
        MenuVisit.AsPlayerWithLevelsWon(5);
        var started = SeasonPassVisit.StartedPass(game);
        game.StepUntil(() => game.Find<SeasonPassStartingDialog>() is { IsReadyForInput: true }, "the starting dialog pops up");
        var hero = ((QVDSeasonPassStartingDialog)game.Find<SeasonPassStartingDialog>()!).VuzevPuppetRect!;

        if (gamePart is null)
        {
            // The shipped row expects the centre because both flags are off, so this pins that
            // premise before the anchors are compared.
            var shipped = Assert.IsType<QVDSeasonPassGameSpecificConfig>(started.GetGameSpecificConfig()).SeasonPassDialogData!;
            Assert.Equal((false, false), (shipped.FeaturesVuzev, shipped.UseWideVuzevLayout));
        }
        var anchors = string.Join(" ", new[] { hero.AnchorMin.X, hero.AnchorMax.X, hero.AnchorMin.Y, hero.AnchorMax.Y }.Select(a => a.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        // The order is min X, max X, min Y, max Y, so a mascot row compares "0.6527778 0.6527778
        // 0.5 0.5"; the row's name on both sides identifies a failure.
        Assert.Equal(pass + ": " + string.Join(" ", heroXAnchor, heroXAnchor, Centre, Centre), pass + ": " + anchors);
        Assert.Equal(errorsPerDialog, MenuVisit.Count(game.Log, QVDSeasonPassStartingDialog.NotConfiguredError));

        SeasonPassVisit.StartThroughTheStartingDialog(game);
        Assert.IsType<QVDSeasonPassDialog>(SeasonPassVisit.OpenPassDialog(game));
        // The log accumulates, so the row with no game part goes from 1 to 2 here.
        Assert.Equal(errorsPerDialog * 2, MenuVisit.Count(game.Log, QVDSeasonPassStartingDialog.NotConfiguredError));
    }
}
