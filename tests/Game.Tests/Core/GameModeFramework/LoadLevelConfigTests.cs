/*
 * Checks how level files are addressed, read, validated and reported, using real files in a
 * temporary content folder. The constructor writes four files and then starts the host on that
 * folder: plain level 1 and Bonus level 1 are good, level 2 is broken JSON and level 3 is too
 * wide. The tests pick a case by level number and variant, and read failures from the host's log.
 */
using Common;
using Engine.Hosting;
using Engine.Logging;
using Match3;

namespace Game.Tests.core.GameModeFramework;

public sealed class LoadLevelConfigTests : IDisposable
{
    private readonly string _content = Path.Combine(Path.GetTempPath(), "cc-levels-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;

    public LoadLevelConfigTests()
    {
        Write("Match3/Levels/Level1.ovconfig", """{ "LevelName": "Level1", "Width": 5, "Height": 6, "AvailableGems": ["BLUE", "RED"] }""");
        Write("Match3/Levels/Level2.ovconfig", "{ \"LevelName\": \"Level2\",\n  \"Width\": 5,\n  \"Height\": }");
        Write("Match3/Levels/Level3.ovconfig", """{ "LevelName": "Level3", "Width": 12, "Height": 6, "AvailableGems": ["BLUE"] }""");
        Write("Match3_Bonus/Levels/Level1.ovconfig", """{ "LevelName": "Bonus1", "Width": 4, "Height": 4, "AvailableGems": ["GREEN"] }""");
        _host = new HeadlessHost(contentRoot: _content);
    }

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_content, recursive: true);
    }

    private void Write(string address, string text)
    {
        var path = Path.Combine(_content, address);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// A null and an empty variant give the same address; the Bonus variant is joined to the mode
    /// with an underscore. The number is not padded: 7 gives Level7, 12 gives Level12.
    /// </summary>
    [Theory]
    [InlineData(7, null, "Match3/Levels/Level7.ovconfig")]
    [InlineData(7, "", "Match3/Levels/Level7.ovconfig")]
    [InlineData(12, null, "Match3/Levels/Level12.ovconfig")]
    [InlineData(3, "Bonus", "Match3_Bonus/Levels/Level3.ovconfig")]
    [InlineData(7, "Bonus", "Match3_Bonus/Levels/Level7.ovconfig")]
    public void Level_addresses_are_mode_variant_and_plain_number(int level, string? variant, string expected)
    {
        Assert.Equal(expected, LoadLevelConfig.GetLevelAddressableKey("Match3", level, variant));
    }

    [Theory]
    [InlineData(null, "Level1", 5)]
    [InlineData("Bonus", "Bonus1", 4)]
    public void A_level_file_loads_by_number_and_variant(string? variant, string name, int width)
    {
        var level = LoadLevelConfig.LoadLevel<LevelConfigFile>("Match3", 1, variant);

        Assert.Equal((name, width), (level!.LevelName, level.Width));
        // In the row without a variant, a count of 0 shows that the file's text is not held once
        // the level has been built from it.
        Assert.Equal(0, GameAssetsReferences("Match3/Levels/Level1.ovconfig"));
    }

    [Theory]
    [InlineData(9, "No level file at Match3/Levels/Level9.ovconfig")]
    [InlineData(2, "Match3/Levels/Level2.ovconfig: not readable at line 3, position")]
    [InlineData(3, "Match3/Levels/Level3.ovconfig: Level.Width: 12 is outside 1..9")]
    public void A_missing_malformed_or_unplayable_file_gives_none_and_one_error_line_naming_it(int number, string error)
    {
        Assert.Null(LoadLevelConfig.LoadLevel<LevelConfigFile>("Match3", number, null));
        Assert.Equal(1, _host.LogSink.Count(LogLevel.Error, error));
        // Level 2's text has line breaks in it, but no log entry may carry one, so an error stays
        // on one line.
        Assert.All(_host.LogSink.Entries, entry => Assert.DoesNotContain('\n', LogFormatter.Format(entry)));
    }

    [Fact]
    public void The_routine_load_hands_the_record_over_and_skips_the_callback_for_a_missing_file()
    {
        var runner = new Engine.Core.GameObject(_host.Runtime, "Runner").AddComponent<Support.RoutineRunnerComponent>();
        var received = new List<string>();

        LoadLevelConfig.LoadLevelCoroutine<LevelConfigFile>("Match3", 1, null, runner, l => received.Add(l.LevelName));
        LoadLevelConfig.LoadLevelCoroutine<LevelConfigFile>("Match3", 5, null, runner, l => received.Add(l.LevelName));
        // Both routines run in these frames; level 5 has no file, so only one name arrives.
        _host.Step(5);

        Assert.Equal(["Level1"], received);
    }

    [Fact]
    public void Neighbouring_levels_are_found_by_their_files()
    {
        Assert.True(LoadLevelConfig.HasLevel("Match3", 1));
        // The level after 0 is 1, which has a file; the level before 1 is 0, which has none.
        Assert.True(LoadLevelConfig.HasNextLevel("Match3", 0));
        Assert.False(LoadLevelConfig.HasPreviousLevel("Match3", 1));
    }

    private int GameAssetsReferences(string address) => Engine.Assets.GameAssets.For(_host.Runtime).ReferenceCount<string>(address);
}
