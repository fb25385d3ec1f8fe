/*
 * Drives start-up from an empty device to the first level and checks that each prompt holds back
 * the next stage. The order is notification sheet, privacy popup, download popup, avatar creation,
 * level. Each gate is tested twice: the later stage must be absent while the prompt is up, and the
 * log or saved value must change after the tap. Starting again on the same data folder then shows
 * which answers were kept. The two generic-looking wait helpers return a prompt only once it is
 * showing.
 */
using App.Tests.Support;
using Platform.Browser;
using Platform.Permissions;

namespace App.Tests.EndToEnd;

/// <summary>A new device's first start through the App's composition: the notification prompt of the first scene, then the two
/// consent popups of the title scene, each holding start-up until accepted, then the avatar creation and the first level; a
/// returning player sees none of them.</summary>
public sealed class FirstRunTests() : DataFolderTest("cc-first-run")
{
    private const string Permission = AttHandler.NotificationPermission;

    [Fact]
    public async Task A_new_device_is_asked_once_then_accepts_both_consents_and_creates_the_avatar_and_a_restart_asks_nothing()
    {
        await using var game = await HeadlessGame.StartAsync(data, firstRun: true);
        var sheet = WaitForPermissionSheet(game);
        // The title scene must not be loaded yet, which shows the sheet holds start-up rather than
        // merely covering it.
        Assert.Null(game.Runtime.Scenes.GetLoaded(GameScenes.TitleScene));

        game.Tap(sheet.AllowButton!);
        var privacy = WaitForConsent<PrivacyPolicyPopupHandler>(game);
        Assert.Contains(Permission + " PermissionCallbacks_PermissionGranted", game.Log);
        Assert.Contains("ATT Done, Loading initial scene...", game.Log);
        Assert.True(Permissions(game).IsGranted(Permission));

        game.Tap(LinkButton(privacy, "PrivacyButton"));
        game.Tap(LinkButton(privacy, "TermsButton"));
        // Gives a wrongly accepted consent 120 frames to take effect, so the checks that follow
        // would notice it.
        game.Step(120);
        Assert.True(privacy.IsShowing, "opening the privacy policy or the terms accepted them");
        // Compares the opened addresses in tap order. A browser of another type yields the empty
        // list, which fails against the two expected entries.
        Assert.Equal([privacy.PRIVACY_URL, privacy.TERMS_URL], game.Runtime.Singletons.Get<IExternalBrowser>() is ExternalBrowserStandIn browser ? browser.Opened : []);
        Assert.Equal(0, ProgressionHandler.Existing!.GetInt(TOSHandler.ACCEPTED_TOS_KEY));
        Assert.False(LoadingManager.Instance!.IsMainMenuSceneActive, "the menu opened before the privacy consent");
        Assert.DoesNotContain("PRE-INIT> Done with pre-initialization functions", game.Log);

        game.Tap(privacy.AgreeButton!);
        var download = WaitForConsent<DownloadAgreementPopup>(game);
        Assert.True(PrivacyPolicyPopupHandler.TermsAccepted());
        Assert.Equal(1, ProgressionHandler.Existing!.GetInt(TOSHandler.ACCEPTED_TOS_KEY));
        // The same 120-frame wait for the second gate: accepting the privacy policy alone must not
        // open the menu.
        game.Step(120);
        Assert.False(LoadingManager.Instance!.IsMainMenuSceneActive, "the menu opened before the download consent");

        game.Tap(download.AgreeButton!);
        AvatarCreationSteps.WalkToTheFirstLevel(game);
        Assert.True(DownloadAgreementPopup.TermsAccepted());
        // Presence alone would not do here. Pre-initialization may finish only after the download
        // consent, and the level may load only after the avatar is complete.
        LogOrder.AssertInOrder(game.Log, ["[Consent] BackgroundDownload_Popup accepted", "PRE-INIT> Done with pre-initialization functions",
            "LOAD COMPLETE: AvatarCreationScene", "[AvatarCreation] Avatar creation complete", "LOAD COMPLETE: Match3"]);
        Assert.DoesNotContain("LOAD COMPLETE: MainMenuScene", game.Log);
        IngestedEventRows.Await(game, static r => r is { Event: "tutorial" } && r.Fields["name"] == "intro" && r.Fields["detailedName"] == "confirmName"
            && r.Fields["step"] == "9" && r.Fields["direction"] == "0", "the avatar creation's named step reaches the events table");

        // The first run logged "[Consent]" and "PermissionCallbacks" lines, so the absence checks
        // below rely on the log covering only the time since the restart.
        await game.RestartAsync();
        MenuVisit.Settle(game, visit: 1);
        Assert.Equal(1, ProgressionHandler.Existing!.GetInt(TOSHandler.ACCEPTED_TOS_KEY));
        Assert.Equal(0, ((LocalPermissions)Permissions(game)).Prompts);
        Assert.DoesNotContain("[Consent]", game.Log);
        Assert.DoesNotContain("PermissionCallbacks", game.Log);
    }

    [Fact]
    public async Task A_refused_notification_permission_still_opens_the_game_and_is_not_asked_again()
    {
        // The block disposes the first game before the second one starts on the same data folder.
        await using (var game = await HeadlessGame.StartAsync(data, firstRun: true))
        {
            game.Tap(WaitForPermissionSheet(game).DenyButton!);
            WaitForConsent<PrivacyPolicyPopupHandler>(game);
            Assert.Contains(Permission + " PermissionCallbacks_PermissionDenied", game.Log);
        }

        // Still started with firstRun, so only the answer kept in the data folder can suppress the
        // sheet. The privacy popup was never accepted and therefore shows again.
        await using var again = await HeadlessGame.StartAsync(data, firstRun: true);
        WaitForConsent<PrivacyPolicyPopupHandler>(again);
        Assert.Contains(Permission + " PermissionDeniedAndDontAskAgain", again.Log);
        Assert.Equal(0, ((LocalPermissions)Permissions(again)).Prompts);
    }

    private static Engine.UI.Button LinkButton(PrivacyPolicyPopupHandler privacy, string name) =>
        privacy.GameObject.GetComponentsInChildren<Engine.UI.Button>().Single(b => b.GameObject.Name == name);

    private static IPermissions Permissions(HeadlessGame game) => game.Runtime.Singletons.Get<IPermissions>()!;

    private static PermissionSheet WaitForPermissionSheet(HeadlessGame game)
    {
        game.StepUntil(() => game.Find<PermissionSheet>() is { IsShowing: true }, "the notification prompt shows");
        return game.Find<PermissionSheet>()!;
    }

    /// <summary>
    /// A popup that is missing and one that is hidden both keep the wait going, so the lookup after
    /// it finds an existing popup.
    /// </summary>
    private static T WaitForConsent<T>(HeadlessGame game) where T : ConsentPopup
    {
        game.StepUntil(() => game.Find<T>() is { IsShowing: true }, typeof(T).Name + " shows");
        return game.Find<T>()!;
    }
}
