/*
 * Checks how rewards of different classes pass through ProgressionHandler's JSON, where each is
 * wrapped as a Type tag and an Object body and the tag selects the class on reading. Refused tags
 * and malformed text must be logged rather than thrown, so those tests look at both the returned
 * value and the host's log sink. RewardHolder carries the reward cases, and its plain Count shows
 * whether the rest of the document loaded. A last test covers colours, which are plain text
 * without a tag.
 */
using Common;
using Engine.Hosting;
using Game.Tests.Core.Support;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Core;

public class SubclassConverterTests
{
    [Fact]
    public void A_chest_holding_rewards_round_trips_through_type_tags()
    {
        using var host = new HeadlessHost();
        var chest = new ChestReward(ChestType.TIER_2, [new CoinsReward { Quantity = 50 }, new KeyReward { Quantity = 2 }]);

        var json = ProgressionHandler.ToJson(new RewardHolder { Main = chest, Second = new CoinsReward { Quantity = 7 } });
        var read = ProgressionHandler.FromJson<RewardHolder>(json)!;

        var tree = JObject.Parse(json);
        Assert.Equal("ChestReward", tree["Main"]!["Type"]!.Value<string>());
        // Rewards inside the chest's list are wrapped as well, so the tagging has to reach list
        // elements and not just direct members.
        Assert.Equal("CoinsReward", tree["Main"]!["Object"]!["_rewards"]![0]!["Type"]!.Value<string>());
        // The comparison is ordered: Type must come before Object, and no third property may
        // appear.
        Assert.Equal(["Type", "Object"], ((JObject)tree["Second"]!).Properties().Select(p => p.Name));
        var readChest = Assert.IsType<ChestReward>(read.Main);
        Assert.Equal(ChestType.TIER_2, readChest.ChestType);
        Assert.Equal(50, Assert.IsType<CoinsReward>(readChest.GetRewards()[0]).Quantity);
        Assert.Equal(2, Assert.IsType<KeyReward>(readChest.GetRewards()[1]).Quantity);
        Assert.Equal(7, Assert.IsType<CoinsReward>(read.Second).Quantity);
    }

    /// <summary>
    /// Reward is the declared type of the member itself, yet as a tag it is refused with the same
    /// message as an unknown name.
    /// </summary>
    [Theory]
    [InlineData("NoSuchReward", "Type does not exist: NoSuchReward")]
    [InlineData("Reward", "Type does not exist: Reward")]
    [InlineData("UnlockSource", "Type does not exist: UnlockSource")]
    public void A_refused_tag_leaves_the_member_empty_and_the_rest_loads(string tag, string error)
    {
        using var host = new HeadlessHost();
        // With three dollar signs, only {{{tag}}} is interpolated and the shorter brace runs stay
        // JSON. Second uses a namespace-qualified tag, which must resolve just as the short name
        // does.
        var json = $$$"""{"Main": {"Type": "{{{tag}}}", "Object": {}}, "Second": {"Type": "Common.CoinsReward", "Object": {"Quantity": 3}}, "Count": 4}""";

        var read = ProgressionHandler.FromJson<RewardHolder>(json)!;

        Assert.Null(read.Main);
        Assert.Equal(3, Assert.IsType<CoinsReward>(read.Second).Quantity);
        Assert.Equal(4, read.Count);
        Assert.Equal(1, host.LogSink.Count(Engine.Logging.LogLevel.Error, error));
    }

    [Fact]
    public void A_class_outside_the_hierarchy_is_refused()
    {
        using var host = new HeadlessHost();
        // Mapping the class makes its name resolvable, so reading gets past the lookup and fails
        // on the hierarchy check instead, hence "Invalid type received" rather than "Type does not
        // exist".
        SubclassConverter.AddSubclassMapping(typeof(RewardHolder));
        var read = ProgressionHandler.FromJson<RewardHolder>("""{"Main": {"Type": "RewardHolder", "Object": {}}, "Count": 1}""")!;

        Assert.Null(read.Main);
        Assert.Equal(1, read.Count);
        Assert.Equal(1, host.LogSink.Count(Engine.Logging.LogLevel.Error, "Invalid type received: " + typeof(RewardHolder).FullName));
    }

    [Fact]
    public void A_malformed_document_logs_type_length_and_position_but_not_the_text()
    {
        using var host = new HeadlessHost();
        const string secret = """{"Count": 1, "Token": "s3cr3t" """;

        // The text ends before its closing brace. Although Count 1 comes before the break, the
        // supplied fallback with -1 is returned, not a half-read object.
        var read = ProgressionHandler.FromJson(secret, new RewardHolder { Count = -1 })!;

        Assert.Equal(-1, read.Count);
        var entry = Assert.Single(host.LogSink.Entries, e => e.Message.StartsWith("Error parsing json for RewardHolder"));
        Assert.Contains($"{secret.Length} characters", entry.Message);
        Assert.Contains("line 1, position", entry.Message);
        Assert.DoesNotContain("s3cr3t", entry.Message);
    }

    [Fact]
    public void Colours_are_written_as_hex_text()
    {
        using var host = new HeadlessHost();
        var json = ProgressionHandler.ToJson(Engine.Rendering.Color.White);
        Assert.Equal("\"#FFFFFFFF\"", json);
        // Pairs run red, green, blue, alpha: FF is 255, 80 is 128, 00 is 0, and the last FF equals
        // the alpha that the three-argument constructor gives.
        Assert.Equal(new Engine.Rendering.Color(255, 128, 0), ProgressionHandler.FromJson<Engine.Rendering.Color?>("\"#FF8000FF\""));
    }
}
