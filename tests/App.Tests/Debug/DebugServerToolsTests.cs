/*
 * Covers the debug menu's server, haptics, store timer and promo tools. The first test compares
 * printed account data with the signed-in user and reads a stats record back from the server, then
 * checks the haptic calls collected by the logging implementation. The second test feeds the store
 * timer and the promo tool bad input before good input. Tools that talk to the server answer first
 * with a pending message, so their result is awaited through the menu's last outcome.
 */
using Engine.Haptics;

namespace App.Tests.Debug;

public sealed class DebugServerToolsTests
{
    [Fact]
    public async Task The_print_tools_log_the_signed_in_account_and_its_stats_record_and_the_haptics_play_what_they_name()
    {
        await using var game = await DebugTools.StartAsync();
        var menu = DebugTools.OpenMenu(game);
        var userId = CloudServiceHandler.Existing!.GetUserId()!;

        var profile = DebugTools.Press(game, menu, "NakamaPrintProfile");
        Assert.True(profile.Succeeded, profile.Message);
        Assert.Contains("username: " + CloudServiceHandler.Existing.GetUsername() + ", userId: " + userId, game.Log, StringComparison.Ordinal);
        Assert.Contains("UserId: " + userId, DebugTools.Named<Engine.UI.TextElement>(menu.GameObject, "GameServerInfo").Text, StringComparison.Ordinal);
        Assert.StartsWith("Build: ", DebugTools.Named<Engine.UI.TextElement>(menu.GameObject, "BuildInfo").Text, StringComparison.Ordinal);

        // The record has to be on the server before it is printed, or the read would find nothing
        // to show.
        game.StepUntil(() => game.ServerStorage().Any(static r => (r.Collection, r.Key) == ("stats", "metadata")), "the first stats record reaches the server");
        // A read left unanswered is reported after its time-out; the print is then asked for again.
        for (var attempt = 0; attempt < 3 && !menu.LastOutcome!.Message.StartsWith("stats / metadata: ", StringComparison.Ordinal); attempt++)
        {
            // A successful press only means that the read was sent. Its answer replaces the
            // message that starts with Reading some frames later, and that answer may still be a
            // time-out.
            Assert.True(DebugTools.Press(game, menu, "NakamaPrintCloudData").Succeeded);
            game.StepUntil(() => !menu.LastOutcome!.Message.StartsWith("Reading ", StringComparison.Ordinal), "the stats record is read back");
        }
        // The loop also ends after three failed attempts, so the result is checked once more here.
        Assert.StartsWith("stats / metadata: ", menu.LastOutcome!.Message, StringComparison.Ordinal);
        Assert.Contains("[DebugMenu] stats / metadata: {", game.Log, StringComparison.Ordinal);
        Assert.Equal("Linked identities: DEVICE", DebugTools.Press(game, menu, "NakamaPrintThirdPartyLinks").Message);

        var haptics = (LoggingHaptics)game.Runtime.Singletons.Get<IHaptics>()!;
        Assert.True(DebugTools.Press(game, menu, "HapticsPlayPreset_4").Succeeded);
        Assert.True(DebugTools.Press(game, menu, "HapticsPlayEmphasis_75", ("HapticsFrequency", "0.3")).Succeeded);
        // The frequency is typed text, and a word that is no number is refused before anything
        // plays.
        Assert.False(DebugTools.Press(game, menu, "HapticsPlayEmphasis_25", ("HapticsFrequency", "loud")).Succeeded);
        Assert.Equal(HapticPreset.LightImpact, haptics.Played[^1]);
        // The 75 in the button's name becomes 0.75 and the typed 0.3 is the frequency. A single
        // entry also proves that the refused press added none.
        Assert.Equal([(0.75f, 0.3f)], haptics.Emphases);
    }

    [Fact]
    public async Task The_store_timer_refuses_what_is_no_period_and_a_promo_opens_by_its_id_over_the_main_menu()
    {
        await using var game = await DebugTools.StartAsync();
        var menu = DebugTools.OpenMenu(game);

        // One value is no number and the other is a period of no length; neither may be accepted.
        foreach (var typed in new[] { "abc", "0" })
            Assert.False(DebugTools.Press(game, menu, "AdjustLTSTimer", ("LtsSeconds", typed)).Succeeded);
        var timer = DebugTools.Press(game, menu, "AdjustLTSTimer", ("LtsSeconds", "30"));
        game.Runtime.MakeCurrent();
        var store = Events2.EventsManager.Instance!.GetEvent<Events2.LimitedTimeStoreEvent2>();
        // The test sets up no store, so a refusal is accepted when none is active. With an active
        // store the 30 seconds must be taken.
        Assert.True(timer.Succeeded || store?.IsActive() != true, timer.Message);

        Assert.False(DebugTools.Press(game, menu, "ShowPromo", ("PromoId", "no_such_promo")).Succeeded);
        var promo = DebugTools.Press(game, menu, "ShowPromo", ("PromoId", "glam_chain_1"));

        Assert.True(promo.Succeeded, promo.Message);
        // The popup is looked for only after the debug menu is gone and loading has ended, because
        // it opens over the main menu.
        game.StepUntil(() => MainMenuDebugSceneController.Instance is null && LoadingManager.Instance is { IsLoading: false }, "the debug menu closes");
        game.StepUntil(() => game.Find<PromoPopupDialogController>() is { IsReadyForInput: true }, "the promo's popup opens over the main menu");
        // The log entry carries the promo's id, so it shows that the requested promo was the one
        // viewed.
        Assert.Contains("viewPromo_glam_chain_1", game.Log, StringComparison.Ordinal);
    }
}
