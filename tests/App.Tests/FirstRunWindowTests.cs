/*
 * Plays the first launch on an empty device in the real window: notification prompt, privacy
 * consent, download consent, avatar creation, then the first level. The order of the log messages
 * proves the sequence, and a separate comparison proves that clothing icons were not fetched
 * before the player agreed.
 */
using App.Tests.Support;

namespace App.Tests;

public sealed class FirstRunWindowTests() : DataFolderTest("cc-first-run-window")
{
    [WindowFact]
    public void A_new_device_shows_the_notification_prompt_then_both_consents_and_creates_the_avatar_before_the_first_level()
    {
        var prefix = RepositoryPaths.Screenshot(nameof(A_new_device_shows_the_notification_prompt_then_both_consents_and_creates_the_avatar_before_the_first_level))[..^4];
        string[] shots = [prefix + "_permission.png", prefix + "_privacy.png", prefix + "_download.png", prefix + "_level.png"];
        foreach (var shot in shots)
            File.Delete(shot);

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(120), "--frames", "2400", "--first-run-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        LogOrder.AssertInOrder(log,
        [
            "[Predownload] Waiting for the player's download consent", "[FirstRunTour] allowing notifications", "PermissionCallbacks_PermissionGranted", "[Consent] PrivacyPopup shown", "[FirstRunTour] accepting PrivacyPopup",
            "[Consent] BackgroundDownload_Popup shown", "[FirstRunTour] accepting BackgroundDownload_Popup", "PRE-INIT> Done with pre-initialization functions",
            "LOAD COMPLETE: AvatarCreationScene", "[Bot] avatar creation: confirming the proposed name", "[FirstRunTour] avatar created", "LOAD COMPLETE: Match3",
            "[FirstRunTour] done",
        ]);
        // The ordered check above has already found this message, so the position is not -1.
        var answered = log.IndexOf("[FirstRunTour] accepting BackgroundDownload_Popup", StringComparison.Ordinal);
        // IndexOf finds the first icon download, so one early download is enough to fail. A log
        // without any gives -1 and fails too, which means the run must really download icons.
        Assert.True(log.IndexOf("Downloaded 'Fasion/Icons/", StringComparison.Ordinal) > answered, "clothing icons downloaded before the player answered the download consent");
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 20, shot + " looks blank");
    }
}
