/*
 * Checks how settings are looked up by game mode, both in a booster asset replaced in memory and
 * in mode settings loaded by name. The constructor puts in two Match3 libraries, a plain one at
 * index 0 and a Bonus one at index 1, and the lookup test refers to them by that position. xUnit
 * builds the class anew for each case, so log counts start from a fresh host.
 */
using Common;
using Engine.Hosting;
using Engine.Logging;

namespace Game.Tests.core.GameModeFramework;

public sealed class GameModeSettingsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public GameModeSettingsTests()
    {
        _host.Runtime.DataAssets.Override(GameModeSettings.BoosterAndPowerupSettingsName, new BoosterAndPowerupSettings
        {
            BoosterAndPowerupLibraries =
            [
                new BoosterAndPowerupGameModeLibrary { GameMode = "Match3", BoosterLibrary = [new BoosterOrPowerupInfo { ItemID = "hammer", NumKey = 1 }] },
                new BoosterAndPowerupGameModeLibrary { GameMode = "Match3", Variant = "Bonus" },
            ],
        });
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The expected number is the index in the asset, or -1 for no library: Hard has no entry of
    /// its own and falls back to 0, while Fashion has none at all, gives null and logs one error.
    /// </summary>
    [Theory]
    [InlineData("Match3", "Bonus", 1)]
    [InlineData("Match3", "Hard", 0)]
    [InlineData("Match3", null, 0)]
    [InlineData("Fashion", null, -1)]
    public void A_library_is_chosen_by_mode_and_variant_with_the_plain_one_as_fallback(string mode, string? variant, int expected)
    {
        var settings = _host.Runtime.DataAssets.Load<BoosterAndPowerupSettings>(GameModeSettings.BoosterAndPowerupSettingsName);

        var library = GameModeSettings.GetBoosterAndPowerupGameModeSettings(mode, variant);

        Assert.Equal(expected, library is null ? -1 : settings.BoosterAndPowerupLibraries.IndexOf(library));
        Assert.Equal(expected < 0 ? 1 : 0, _host.LogSink.Count(LogLevel.Error, "Could not find settings for game mode: " + mode));
    }

    [Fact]
    public void Mode_settings_load_once_by_name_and_a_request_of_another_type_is_refused()
    {
        var settings = GameModeSettings.GetSettings<global::Match3.Match3GameSettings>("Match3");

        Assert.NotNull(settings);
        Assert.Same(settings, GameModeSettings.GetSettings<global::Match3.Match3GameSettings>("Match3"));
        // The name is already loaded as Match3GameSettings; asking for another type gives null and
        // one error, not a failed cast.
        Assert.Null(GameModeSettings.GetSettings<BoosterAndPowerupSettings>("Match3"));
        Assert.Equal(1, _host.LogSink.Count(LogLevel.Error, "Error loading settings for Match3: wrong type"));
        Assert.Null(GameModeSettings.GetSettings<global::Match3.Match3GameSettings>("Nowhere"));
    }

    [Fact]
    public void The_first_library_is_the_first_in_the_asset()
    {
        Assert.Equal("hammer", GameModeSettings.GetFirstBoosterAndPowerupGameModeSettings()!.BoosterLibrary[0].ItemID);
    }
}
