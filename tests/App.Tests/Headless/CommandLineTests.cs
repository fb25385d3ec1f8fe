/*
 * Checks the command line from the outside, by starting the built program without a display and
 * reading its exit code and output, and once from the inside by calling the option parser
 * directly. Accepted runs exit with 0 and refused options with 2. The last two tests run the game
 * headless in the data folder, one with a scripted input file and one with the level bot, and look
 * for proof of play in the game log.
 */
using App.Tests.Support;

namespace App.Tests.Headless;

public sealed class CommandLineTests() : DataFolderTest("cc-cli")
{
    [Fact]
    public void Help_lists_every_option_of_the_App()
    {
        var result = AppProcess.RunWithoutDisplay(TimeSpan.FromSeconds(60), "--help");

        Assert.True(result.ExitCode == 0, result.Output);
        // The usage line holds the full path of the program, so the expected text is built from
        // the folder the tests run in.
        Assert.StartsWith($"Usage: dotnet {Path.Combine(AppContext.BaseDirectory, "CoutureCascade.dll")} [options]", result.Output);
        foreach (var option in new[] { "--data DIR", "--server URL", "--headless", "--frames N", "--seconds S", "--screenshot PATH", "--input FILE", "--seed N", "--link URL", "--bot", "--fullscreen", "--version", "--help" })
            Assert.Contains(option, result.Output);
        // The tours the window tests use are driven by other options and must not show up in the
        // player's help.
        Assert.DoesNotContain("--tour", result.Output);
    }

    /// <summary>
    /// The second case shows that --version wins over validation: --headless without a limit is
    /// otherwise refused, as a case of the next theory shows.
    /// </summary>
    [Theory]
    [InlineData("alone", new[] { "--version" })]
    [InlineData("beside an option it would refuse to run with", new[] { "--version", "--headless" })]
    public void Version_prints_the_version_of_the_build_and_exits_0(string why, string[] args)
    {
        var result = AppProcess.RunWithoutDisplay(TimeSpan.FromSeconds(60), args);

        Assert.True(result.ExitCode == 0, why + ": " + result.Output);
        // Trim removes the line end; apart from it nothing else may be printed.
        Assert.Equal("Couture Cascade " + ProductVersion.FromBuildProps(), result.Output.Trim());
    }

    /// <summary>Each value option as "--name=VALUE" too; a value may hold "=" and ",".</summary>
    [Fact]
    public void Options_take_their_value_after_a_space_or_an_equals_sign()
    {
        // Only the first equals sign separates name and value, so "--data=/tmp/a=b" gives
        // "/tmp/a=b". The mix with "--seed 9" shows both forms work side by side.
        var options = global::App.AppOptions.Parse(["--data=/tmp/a=b", "--seed", "9", "--safe-area=12,34", "--link=couture://open?page=shop", "--headless", "--frames=5"]);

        // Comparing one tuple checks all values at once. "12,34" becomes 12 at the top and 34 at
        // the bottom, and the cast to int? gives both tuples the same type.
        Assert.Equal(("/tmp/a=b", 9, 12f, 34f, "couture://open?page=shop", (int?)5), (options.DataFolder, options.Seed, options.SafeAreaInsets.Top, options.SafeAreaInsets.Bottom, options.DeepLink, options.Frames));
        Assert.True(options.Headless);
    }

    /// <summary>
    /// Messages name a bad value in the form with a space even when it came after an equals sign:
    /// "--frames=ten" is reported as "--frames ten". Unknown or incomplete options are quoted as
    /// typed.
    /// </summary>
    [Theory]
    [InlineData("unknown", new[] { "--turbo" }, "unknown or incomplete option '--turbo'")]
    [InlineData("no limit", new[] { "--headless" }, "--headless needs --frames N or --seconds S")]
    [InlineData("bad number", new[] { "--headless", "--frames", "ten" }, "option --frames ten: not a positive whole number")]
    [InlineData("input without headless", new[] { "--input", "/dev/null" }, "--input and --bot drive the headless run")]
    [InlineData("bot without headless", new[] { "--bot" }, "--input and --bot drive the headless run")]
    [InlineData("fullscreen headless", new[] { "--headless", "--frames", "10", "--fullscreen" }, "--fullscreen needs the window")]
    [InlineData("a value given to a switch", new[] { "--headless=yes", "--frames", "10" }, "option --headless takes no value")]
    [InlineData("an empty value after the equals sign", new[] { "--data=" }, "unknown or incomplete option '--data='")]
    [InlineData("a bad value after the equals sign", new[] { "--headless", "--frames=ten" }, "option --frames ten: not a positive whole number")]
    [InlineData("an unknown option with a value", new[] { "--turbo=on" }, "unknown or incomplete option '--turbo=on'")]
    public void Bad_options_are_refused_with_a_message(string why, string[] args, string message)
    {
        var result = AppProcess.RunWithoutDisplay(TimeSpan.FromSeconds(60), args);

        Assert.True(result.ExitCode == 2, why + ": " + result.Output);
        Assert.Contains(message, result.Output);
    }

    [Fact]
    public void Headless_runs_the_game_with_a_scripted_input_file_until_its_frame_limit()
    {
        // The script is written into the data folder before the program runs, so the folder has to
        // be created here.
        Directory.CreateDirectory(data);
        var script = Path.Combine(data, "input.txt");
        // A line starting with # is a comment. The others begin with the frame to act on: at frame
        // 30 a tap at x 270, y 480, at frame 40 the back key, both well before the limit of 400
        // frames.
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
