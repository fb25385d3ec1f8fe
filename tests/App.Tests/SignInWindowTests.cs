/*
 * Checks the sign-in screens by running a scripted tour in the driver, then reading its log for
 * the order of the steps and its pictures for blank screens.
 */
using App.Tests.Support;

namespace App.Tests;

[Collection("PresentationWindows")]
public sealed class SignInWindowTests() : DataFolderTest("cc-app")
{
    [WindowFact]
    public void The_sign_in_buttons_save_progress_the_sign_in_sheet_and_the_status_dialogs_show_in_the_window()
    {
        var prefix = RepositoryPaths.Screenshot(nameof(The_sign_in_buttons_save_progress_the_sign_in_sheet_and_the_status_dialogs_show_in_the_window))[..^4];
        string[] shots = [.. new[] { "settings", "save_progress", "sheet", "success", "sign_out", "apple_fail", "revoked" }.Select(name => prefix + "_" + name + ".png")];
        foreach (var shot in shots)
            File.Delete(shot);

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(180), "--frames", "1800", "--signin-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        // The sequence matters: Facebook signs in before it signs out, a failed Apple sign-in
        // follows, and the revoked login comes last. The same status line repeated out of place
        // would not satisfy it.
        string[] expected =
        [
            "[SignInTour] settings shown", "[SignInTour] save progress shown", "[SignInTour] sheet shown: Sign in with Facebook",
            "[SignInTour] facebook status: LoginSuccess", "[SignInTour] facebook status: SignOut", "[SignInTour] apple status: LoginFail",
            "[SignInTour] facebook status: Revoked",
        ];
        LogOrder.AssertInOrder(log, expected);
        // A screen that failed to draw leaves few colours; Read also needs the file to exist, so a
        // skipped shot fails here.
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }
}
