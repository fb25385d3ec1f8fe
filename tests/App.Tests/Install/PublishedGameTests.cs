/*
 * Runs copies of the published game as separate processes and checks their exit code, output and
 * log. The PublishedGame fixture publishes once for the class, and each test works in a folder of
 * its own under the fixture's Root, with a partial copy, a full copy or an installation made by
 * the script. The published folder itself is only a source, so one test's missing content does not
 * reach another.
 */
using App.Hosting;
using App.Tests.Support;
using Engine.Data;

namespace App.Tests.Install;

/// <summary>The published game outside the repository: copied elsewhere it plays; without its content, or with part of it, it
/// refuses to start with one message; the install script puts it in the desktop's menus.</summary>
public sealed class PublishedGameTests : IClassFixture<PublishedGame>
{
    private static readonly TimeSpan RunBound = TimeSpan.FromSeconds(240);

    /// <summary>The published game finds its content beside itself, never through a variable the test machine may set.</summary>
    private static readonly Dictionary<string, string?> PlayerEnvironment = new() { [ContentFolder.EnvironmentVariable] = null };

    private readonly PublishedGame _published;
    private readonly string _place;

    /// <summary>
    /// xUnit creates an instance for each test case, so each gets a new folder and data. It lies
    /// under Root and is removed with it when the fixture is disposed.
    /// </summary>
    public PublishedGameTests(PublishedGame published)
    {
        _published = published;
        _place = Path.Combine(published.Root, "elsewhere-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_place);
    }

    private string Data => Path.Combine(_place, "data");

    [Fact]
    public void A_published_game_copied_outside_the_repository_plays_and_its_bot_wins_a_level_with_no_error_logged()
    {
        var program = _published.CopyTo(Path.Combine(_place, "game"));

        var result = AppProcess.RunProgram(program, _place, RunBound, PlayerEnvironment, "--headless", "--bot", "--seconds", "120", "--data", Data, "--seed", "11");

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(GameApp.LogPathIn(Data));
        Assert.Contains($"Couture Cascade started; data in {Data}", log);
        // Asks for a count that does not begin with 0: 1 or 10 match, 0 does not.
        Assert.Matches(@"levels completed [1-9]\d*, bot started", log);
        Assert.DoesNotContain(" ERROR ", log);
    }

    /// <summary>
    /// {0} takes the path of the copy's content folder. The last message stops at the semicolon,
    /// which suffices because only the start of the output line is compared.
    /// </summary>
    [Theory]
    [InlineData("no content", new[] { "content" }, "its content is missing: there is no content folder at {0}; reinstall the game")]
    [InlineData("no fonts", new[] { "content/fonts" }, "its content at {0} is incomplete, missing fonts (the fonts); reinstall the game")]
    [InlineData("no levels nor art", new[] { "content/Match3/Levels", "content/art" }, "its content at {0} is incomplete, missing Match3/Levels (the levels), art (the art);")]
    public void A_published_game_without_its_content_or_part_of_it_refuses_to_start_with_one_message_and_exit_4(string why, string[] leaveOut, string message)
    {
        var program = _published.CopyTo(Path.Combine(_place, "game"), leaveOut);
        var expected = "The game cannot start: " + string.Format(System.Globalization.CultureInfo.InvariantCulture, message, Path.Combine(_place, "game", "content"));

        var result = AppProcess.RunProgram(program, _place, RunBound, PlayerEnvironment, "--headless", "--bot", "--seconds", "120", "--data", Data);

        Assert.True(result.ExitCode == AppMain.ContentMissing, why + ": " + result.Output);
        // Single makes a second non-empty line of output a failure, so the player gets the message
        // and nothing around it.
        Assert.StartsWith(expected, Assert.Single(result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        // The log too may hold only this one line, so nothing else was logged before or after the
        // refusal.
        Assert.Contains(" ERROR " + expected, Assert.Single(File.ReadAllLines(GameApp.LogPathIn(Data))));
    }

    [Fact]
    public void The_install_script_copies_the_game_and_adds_a_menu_entry_with_an_icon_whose_program_starts()
    {
        var dataHome = Path.Combine(_place, "share");
        var target = Path.Combine(_place, "lib", "couture-cascade");
        // Both variables point into the test's folder, so the menu entry and icon are looked for
        // there and not in the desktop of whoever runs the tests.
        var install = AppProcess.RunProgram("bash", _place, RunBound, new Dictionary<string, string?> { ["XDG_DATA_HOME"] = dataHome, ["HOME"] = _place },
            Path.Combine(RepositoryPaths.Root(), "deploy", "linux", "install.sh"), _published.Folder, target);
        Assert.True(install.ExitCode == 0, install.Output);

        // Read as separate lines, so the Contains checks below ask for a whole equal line, not for
        // a part of one.
        var entry = File.ReadAllLines(Path.Combine(dataHome, "applications", "couture-cascade.desktop"));
        Assert.Contains("[Desktop Entry]", entry);
        Assert.Contains("Type=Application", entry);
        // Without the key and any quotes this is a bare path, and the runs below start exactly the
        // program the menu entry names.
        var program = Assert.Single(entry, line => line.StartsWith("Exec=", StringComparison.Ordinal))["Exec=".Length..].Trim('"');
        Assert.Equal(Path.Combine(target, PublishedGame.ProgramName), program);
        Assert.Contains("StartupWMClass=" + DesktopIdentity.WindowClass, entry);
        // The entry gives the icon by name, without folder or extension, so the file is looked up
        // where the hicolor theme keeps its 192x192 application icons.
        var icon = Assert.Single(entry, line => line.StartsWith("Icon=", StringComparison.Ordinal))["Icon=".Length..];
        var iconFile = Path.Combine(dataHome, "icons", "hicolor", "192x192", "apps", icon + ".png");
        var iconImage = PngImage.Read(iconFile);
        Assert.Equal((192, 192), (iconImage.Width, iconImage.Height));
        // Compared byte for byte with the icon in the installed content, as an image of the right
        // size could still be another picture.
        Assert.True(File.ReadAllBytes(iconFile).SequenceEqual(File.ReadAllBytes(Path.Combine(target, "content", DesktopIdentity.IconPath))), "the menu's icon is not the window's");

        var help = AppProcess.RunProgram(program, _place, RunBound, PlayerEnvironment, "--help");
        var version = AppProcess.RunProgram(program, _place, RunBound, PlayerEnvironment, "--version");
        Assert.True((help.ExitCode, version.ExitCode) == (0, 0), help.Output + version.Output);
        Assert.StartsWith($"Usage: {program} [options]", help.Output);
        Assert.Equal("Couture Cascade " + ProductVersion.FromBuildProps(), version.Output.Trim());

        // Help and version end without playing, so a short headless run shows that the installed
        // copy also finds its content and starts.
        var run = AppProcess.RunProgram(program, _place, RunBound, PlayerEnvironment, "--headless", "--frames", "120", "--data", Data);

        Assert.True(run.ExitCode == 0, run.Output);
        var log = File.ReadAllText(GameApp.LogPathIn(Data));
        Assert.Contains("Headless run ended after 120 frames", log);
        Assert.DoesNotContain(" ERROR ", log);
    }
}
