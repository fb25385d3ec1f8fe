/*
 * Starts the app in a window twice, once for a new player's avatar creation and once for the
 * editor reached from the profile. Each test passes a screenshot prefix to a tour in the child
 * process, then checks the exit code, the order of the log lines and that no picture is blank. The
 * names in each shots array must match the suffixes the tour writes, or reading the picture fails.
 */
using App.Tests.Support;

namespace App.Tests;

public sealed class AvatarCreationWindowTests() : DataFolderTest("cc-avatar-window")
{
    [WindowFact]
    public void A_new_player_walks_every_avatar_creation_screen_in_the_window_and_reaches_the_first_level()
    {
        // Cuts the last four characters, the length of ".png", so that each shot can add its own
        // suffix and extension.
        var prefix = RepositoryPaths.Screenshot(nameof(A_new_player_walks_every_avatar_creation_screen_in_the_window_and_reaches_the_first_level))[..^4];
        string[] shots = [.. new[] { "intro", "host", "body", "body_overlay", "skin_tone", "skin_tone_overlay", "skin_tone_pressed", "body_free", "face", "face_colour", "eyes", "next_hint", "randomize", "confirm", "name", "name_dialog", "level" }
            .Select(name => $"{prefix}_{name}.png")];
        foreach (var shot in shots)
            File.Delete(shot);

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(180), "--frames", "3600", "--avatar-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        // The order matters as well as the presence: the body state is stored before the name
        // state, and the level loads only after creation is complete.
        LogOrder.AssertInOrder(log,
        [
            "LOAD COMPLETE: AvatarCreationScene", "[AvatarTour] intro shown", "[AvatarCreation] Storing state BodySelectAvatarCreationState",
            "[AvatarCreation] Storing state SetNameAvatarCreationState", "[AvatarCreation] Avatar creation complete", "LOAD COMPLETE: Match3", "[AvatarTour] done",
        ]);
        // A blank or single-colour frame has very few colours, so more than 20 is taken as proof
        // that something was drawn.
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 20, shot + " looks blank");
    }

    [WindowFact]
    public void The_profile_opens_the_avatar_editor_and_its_body_and_head_dialogs_in_the_window()
    {
        var prefix = RepositoryPaths.Screenshot(nameof(The_profile_opens_the_avatar_editor_and_its_body_and_head_dialogs_in_the_window))[..^4];
        string[] shots = [.. new[] { "profile", "select", "body", "head" }.Select(name => $"{prefix}_{name}.png")];
        foreach (var shot in shots)
            File.Delete(shot);

        // A different switch from the first test's selects the edit tour.
        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(180), "--frames", "3000", "--avatar-edit-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        // Each dialog logs its line when shown, so this checks the path from the profile through
        // select to body and then head.
        LogOrder.AssertInOrder(log, ["[AvatarEditTour] profile shown", "[AvatarEditTour] select shown", "[AvatarEditTour] body shown", "[AvatarEditTour] head shown", "[AvatarEditTour] done"]);
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 20, shot + " looks blank");
    }
}
