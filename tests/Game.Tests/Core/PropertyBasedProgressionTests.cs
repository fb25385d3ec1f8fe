/*
 * Checks two values the progression handler makes for itself: a player ID hashed from the device
 * identifier, and a random level drawn from the level config. The handler tests put a
 * TestProgressionHandler in a headless host and compare its properties with what its store holds.
 * The last test calls the config's draw directly, without a handler.
 */
using Common;
using Engine.Hosting;
using Game.Tests.Core.Support;

namespace Game.Tests.Core;

public class PropertyBasedProgressionTests
{
    [Fact]
    public void The_player_id_is_made_once_from_the_install_identifier()
    {
        using var host = new HeadlessHost();
        var handler = new GameObject("Progression").AddComponent<TestProgressionHandler>();

        var id = handler.PlayerID;

        Assert.Matches("^[0-9A-F]{32}$", id);
        Assert.Equal(id, handler.GetString("PlayerID"));
        Assert.Equal(PropertyBasedProgressionHandler.CreateMD5Hash(DeviceIdentifier.Get(host.Runtime)), id);
        Assert.Equal(id, handler.PlayerID);
    }

    [Fact]
    public void The_random_level_is_rolled_on_first_read_and_setting_the_same_value_changes_nothing()
    {
        using var host = new HeadlessHost();
        var handler = new GameObject("Progression").AddComponent<TestProgressionHandler>();
        handler.GameLevelsConfig.MaxLevel = 10;
        // With 1 to 9 excluded out of 10, only 10 can come up, which makes the random roll
        // predictable.
        handler.GameLevelsConfig.ExcludedLevelIndices = [1, 2, 3, 4, 5, 6, 7, 8, 9];
        host.Step();

        Assert.Equal(10, handler.GetRandomLevel());
        Assert.Equal(10, handler.GetInt("RandomLevel"));
        Assert.False(handler.ContainsKey(StatDescriptions.RANDOM_LEVEL));
        host.Step();

        // Writing the value already held must leave the store clean and cause no second roll.
        handler.RandomLevel = 10;
        Assert.False(handler.SaveData!.Dirty);
        Assert.Equal(1, handler.RollCount);
    }

    [Theory]
    [InlineData(new[] { 1, 2, 3 }, 3, null)]
    [InlineData(new int[0], 0, null)]
    [InlineData(new[] { 2, 4 }, 5, new[] { 1, 3, 5 })]
    public void Random_levels_are_drawn_only_from_the_allowed_set(int[] excluded, int maxLevel, int[]? allowed)
    {
        using var host = new HeadlessHost();
        var config = new GameLevelsConfigScriptableObject { MaxLevel = maxLevel, ExcludedLevelIndices = [.. excluded] };

        // Comparing the set of 200 draws checks both ways: nothing outside the allowed levels, and
        // each allowed level seen at least once.
        var draws = Enumerable.Range(0, 200).Select(_ => config.DrawRandomLevel(host.Runtime.Random)).ToHashSet();

        if (allowed is null)
        {
            Assert.Equal([null], draws);
            Assert.Equal(200, host.LogSink.Count(Engine.Logging.LogLevel.Error, "No level to draw"));
        }
        else
        {
            Assert.Equal(allowed.Cast<int?>().ToHashSet(), draws);
        }
    }
}
