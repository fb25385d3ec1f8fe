using App.Tests.Support;

namespace App.Tests.Headless;

public sealed class CommandLineTests() : DataFolderTest("cc-cli")
{
    [Fact]
    public void Help_lists_every_option_of_the_App()
    {
        var result = AppProcess.RunWithoutDisplay(TimeSpan.FromSeconds(60), "--help");

        Assert.True(result.ExitCode == 0, result.Output);
        foreach (var option in new[] { "--data DIR", "--server URL", "--headless", "--frames N", "--seconds S", "--screenshot PATH", "--input FILE", "--seed N", "--link URL", "--bot", "--fullscreen", "--help" })
            Assert.Contains(option, result.Output);
        Assert.DoesNotContain("--tour", result.Output);
    }

    [Theory]
    [InlineData("unknown", new[] { "--turbo" }, "unknown or incomplete option '--turbo'")]
    [InlineData("no limit", new[] { "--headless" }, "--headless needs --frames N or --seconds S")]
    [InlineData("bad number", new[] { "--headless", "--frames", "ten" }, "option --frames ten: not a positive whole number")]
    [InlineData("input without headless", new[] { "--input", "/dev/null" }, "--input and --bot drive the headless run")]
    [InlineData("bot without headless", new[] { "--bot" }, "--input and --bot drive the headless run")]
    [InlineData("fullscreen headless", new[] { "--headless", "--frames", "10", "--fullscreen" }, "--fullscreen needs the window")]
    public void Bad_options_are_refused_with_a_message(string why, string[] args, string message)
    {
        var result = AppProcess.RunWithoutDisplay(TimeSpan.FromSeconds(60), args);

        Assert.True(result.ExitCode == 2, why + ": " + result.Output);
        Assert.Contains(message, result.Output);
    }

    [Fact]
    public void Headless_runs_the_game_with_a_scripted_input_file_until_its_frame_limit()
    {
        Directory.CreateDirectory(data);
        var script = Path.Combine(data, "input.txt");
        File.WriteAllLines(script, ["# tap the middle of the title screen, then press back", "30 tap 270 480", "40 back"]);

        var result = AppProcess.RunWithoutDisplay(TimeSpan.FromSeconds(120), "--headless", "--frames", "400", "--input", script, "--data", data, "--seed", "7");

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        Assert.Contains("[Composition] 1/", log);
        Assert.Contains("Headless run ended after 400 frames", log);
        Assert.True(File.Exists(Path.Combine(data, "prefs.json")), "preferences are saved on quit");
    }

    [Fact]
    public void Headless_the_level_bot_plays_the_real_game_from_the_menu_and_wins_levels()
    {
        var result = AppProcess.RunWithoutDisplay(TimeSpan.FromSeconds(240), "--headless", "--bot", "--seconds", "240", "--data", data, "--seed", "11");

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        Assert.Contains("[Bot] claiming the daily gift", log);
        Assert.Contains("[Bot] playing level 2", log);
        Assert.Matches(@"levels completed [2-9]\d*, bot started", log);
    }
}
