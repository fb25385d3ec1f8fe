/*
 * Starts the game on a save that is too new, old or corrupt, or with a module that throws, and
 * checks what the player sees and what is left on disk. Each save is written before the start.
 * Tests that need the dialogs step a HeadlessGame in this process, while the one about the exit
 * code runs the App as a process of its own. Files that the game may still write on closing are
 * read after it is disposed where their final content matters.
 */
using App.Hosting;
using App.Tests.Support;

namespace App.Tests.Headless;

public sealed class StartupFailureTests : DataFolderTest
{
    /// <summary>
    /// The tests write Progression.json before a game starts, and File.WriteAllText does not create
    /// a missing folder.
    /// </summary>
    public StartupFailureTests()
        : base("cc-startup") => Directory.CreateDirectory(data);

    private string ProgressionFile => Path.Combine(data, "Progression.json");

    [Fact]
    public async Task A_save_of_a_newer_data_version_stops_start_up_with_the_error_dialog_and_stays_byte_for_byte()
    {
        // Well-formed JSON, so the version alone is the reason for the refusal.
        var newer = """{ "DataVersion": 99, "FormatVersion": 0, "NUM_COINS": 4321, "Match3LevelsCompleted": 57 }""";
        File.WriteAllText(ProgressionFile, newer);
        var before = File.ReadAllBytes(ProgressionFile);

        // The block disposes the game before the bytes are compared, so a write on closing would
        // show as well.
        await using (var game = await HeadlessGame.StartAsync(data))
        {
            var dialog = WaitForErrorDialog(game);
            Assert.Contains("Module InitializeProgression failed", dialog.MessageText);
            Assert.Contains("data version 99 is greater than supported", game.Log);
            // Gives start-up the time to go on behind the dialog, if it could.
            game.Step(300);
            Assert.False(LoadingManager.Instance!.IsMainMenuSceneActive, "start-up went on past a refused save");
            // The file has not changed, so the retry meets version 99 again and the dialog has to
            // be showing after it.
            game.Tap(dialog.ConfirmButton!);
            game.Step(120);
            Assert.True(dialog.IsDialogShowing, "a retry of a refused save refuses again");
        }

        Assert.Equal(before, File.ReadAllBytes(ProgressionFile));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_start_refused_for_a_newer_save_exits_with_the_data_folders_code_naming_the_file(bool headless)
    {
        File.WriteAllText(ProgressionFile, """{ "DataVersion": 99, "FormatVersion": 0, "NUM_COINS": 4321 }""");
        var before = File.ReadAllBytes(ProgressionFile);
        FirstRunAnswers.GiveAll(data);
        var bound = TimeSpan.FromSeconds(120);

        // Started as a process, the App ends with an exit code instead of waiting in the error
        // dialog that the HeadlessGame test above reaches.
        var run = headless
            ? AppProcess.RunWithoutDisplay(bound, "--headless", "--frames", "3000", "--data", data)
            : AppProcess.Run(bound, "--frames", "600", "--data", data);

        Assert.True(run.ExitCode == AppMain.DataFolderUnusable, run.Output);
        Assert.Contains("The game cannot start: Progression.json holds data version 99, newer than this game's", run.Output);
        Assert.Equal(before, File.ReadAllBytes(ProgressionFile));
    }

    [Fact]
    public async Task An_old_save_is_migrated_at_start_up_resetting_the_bonuses_and_leaving_a_breadcrumb()
    {
        // Both bonuses are non-zero so that their reset is visible, and the 3 completed levels
        // show that other progress survives the migration.
        File.WriteAllText(ProgressionFile, """{ "DataVersion": 0, "FormatVersion": 0, "ViewBonus": 7, "COLLECTION_EVENT_BONUS": { "CurrentBonus": 4 }, "Match3LevelsCompleted": 3 }""");

        await using (var game = await HeadlessGame.StartAsync(data))
            game.StepUntil(() => LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false }, "the main menu opens");

        var saved = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(ProgressionFile));
        Assert.Equal((1, 0, 0, 3), (saved.Value<int>("DataVersion"), saved.Value<int>("ViewBonus"), saved["COLLECTION_EVENT_BONUS"]!.Value<int>("CurrentBonus"), saved.Value<int>("Match3LevelsCompleted")));
        var breadcrumbs = File.ReadAllText(Path.Combine(data, "crash-reports", "breadcrumbs.jsonl"));
        Assert.Contains("Progression Migration 1_ResetRewardRoad", breadcrumbs);
        // The breadcrumb holds the values from before the reset, 7 and 4, as strings; the migrated
        // save no longer has them.
        Assert.Contains("\"PreviousViewBonus\":\"7\"", breadcrumbs);
        Assert.Contains("\"PreviousCollectionBonus\":\"4\"", breadcrumbs);
    }

    [Fact]
    public async Task A_corrupt_save_is_set_aside_the_player_is_told_and_the_game_starts_fresh()
    {
        // Cut off after the comma with no closing brace, so it cannot be parsed.
        File.WriteAllText(ProgressionFile, "{ \"NUM_COINS\": 12, ");

        await using var game = await HeadlessGame.StartAsync(data);

        // Avatar creation instead of the main menu is the sign that no earlier progress was
        // loaded.
        game.StepUntil(() => LoadingManager.Instance is { CurrentActiveScene: Fashion.AvatarCreationManager.SceneName, IsLoading: false }, "a fresh start goes to the avatar creation");
        Assert.NotNull(SaveFailedManager.Instance!.Dialog);
        // The suffix of the name is left open, but exactly one copy has to exist, with the broken
        // text unchanged.
        var aside = Assert.Single(Directory.GetFiles(data, "Progression.json.unreadable-*"));
        Assert.Equal("{ \"NUM_COINS\": 12, ", File.ReadAllText(aside));
        Assert.Contains("Progression.json could not be read", game.Log);
    }

    [Fact]
    public async Task A_start_up_module_that_throws_shows_the_error_dialog_and_its_retry_finishes_start_up()
    {
        var flaky = new FlakyModule("LoadShopCatalogue");

        await using var game = await HeadlessGame.StartAsync(data, configure: c => c.Modules.Add(flaky));

        var dialog = WaitForErrorDialog(game);
        Assert.Contains("Module LoadShopCatalogue failed with result Error: the catalogue is not there yet", dialog.MessageText);
        Assert.Equal("Retry", dialog.ConfirmLabel!.Text);
        // Without a tap start-up has to stay where it is: the retry is the player's to make.
        game.Step(120);
        Assert.False(LoadingManager.Instance!.IsMainMenuSceneActive);

        game.Tap(dialog.ConfirmButton!);

        game.StepUntil(() => LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false }, "the main menu opens after the retry");
        // One run that failed and one for the retry; a higher count would mean the module was run
        // again unasked.
        Assert.Equal(2, flaky.Runs);
        // The dialog may be destroyed by now, so it is asked whether it shows only while it is
        // alive.
        Assert.False(dialog.IsAlive() && dialog.IsDialogShowing);
        var reports = File.ReadAllText(Path.Combine(data, "crash-reports", "reports.jsonl"));
        Assert.Contains("\"Name\":\"Initialization Failure\"", reports);
        Assert.Contains("Loading module LoadShopCatalogue failed with result Error", reports);
        Assert.Contains("Initialization Failure", File.ReadAllText(Path.Combine(data, "crash-reports", "breadcrumbs.jsonl")));
        // Unix file modes do not exist on Windows, where the call throws. Elsewhere only the owner
        // may read and write the reports.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(data, "crash-reports", "reports.jsonl")));
    }

    private static MessageDialogController WaitForErrorDialog(HeadlessGame game)
    {
        // The condition assigns the dialog at each check, so the one that ended the wait is
        // returned; while none is found the pattern is false.
        MessageDialogController? dialog = null;
        game.StepUntil(() => (dialog = game.Find<MessageDialogController>()) is { IsDialogShowing: true }, "the start-up error dialog opens");
        return dialog!;
    }

    private sealed class FlakyModule(string name) : InitializationModule(name)
    {
        public int Runs { get; private set; }

        /// <summary>
        /// Runs is raised before the throw, so the failed call counts too: the first call throws,
        /// the second makes it 2 and succeeds.
        /// </summary>
        protected override Task<Result> InitializeInternal() =>
            ++Runs == 1 ? throw new InvalidOperationException("the catalogue is not there yet") : Task.FromResult(Result.Initialized);
    }
}
