/*
 * Takes the JSON examples out of the operating guide and feeds each to a fresh game as its remote
 * configuration. ClassicEventBlocks picks the blocks while the tests are being listed, and each
 * one becomes a test case of its own.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using App.Tests.EndToEnd;
using App.Tests.Support;

namespace App.Tests.Events;

/// <summary>The classic-event examples of the operating guide run as written: each fenced JSON block of classic-event keys, served
/// as the server's remote configuration, is not refused, and each of its definitions passes the game's checks.</summary>
public sealed partial class DocumentedEventExampleRunTests() : DataFolderTest("cc-documented-events")
{
    public static TheoryData<string> ClassicEventBlocks()
    {
        var blocks = new TheoryData<string>();
        var guide = File.ReadAllText(Path.Combine(RepositoryPaths.Root(), "docs", "OPERATING.md"));
        foreach (Match block in FencedJson().Matches(guide))
        {
            // The check for an opening brace comes before the parse, so fenced fragments that are
            // not objects are passed over, while a broken object throws.
            if (block.Groups[1].Value.TrimStart().StartsWith('{') && JsonNode.Parse(block.Groups[1].Value) is JsonObject record && record.Any(static p => p.Key.StartsWith("ClassicEvent_", StringComparison.Ordinal)))
                blocks.Add(block.Groups[1].Value);
        }
        return blocks;
    }

    /// <summary>
    /// Should the guide's fences or key names change so that no block matches, this test says so
    /// plainly.
    /// </summary>
    [Fact]
    public void The_guide_has_classic_event_examples() => Assert.NotEmpty(ClassicEventBlocks());

    [Theory]
    [MemberData(nameof(ClassicEventBlocks))]
    public async Task A_classic_event_example_of_the_guide_is_accepted_by_the_game(string block)
    {
        Directory.CreateDirectory(Path.Combine(data, "gameserver"));
        File.WriteAllText(Path.Combine(data, "gameserver", "remote-config.json"), block);
        await using var game = await HeadlessGame.StartAsync(data);
        MenuVisit.Settle(game, visit: 1);

        Assert.DoesNotContain("is refused", game.Log);
        game.Runtime.RunAsFrameWork(() =>
        {
            // Every key of the block is read as an event definition, so an example mixing in
            // another kind of key would go through the reader too.
            foreach (var (_, definition) in JsonNode.Parse(block)!.AsObject())
            {
                var created = EventDefinitionReader.Create(definition!.ToJsonString(), EventManager.Instance!.Families, remote: true);
                Assert.NotNull(created);
                Assert.True(created.RemoteConfigIsValid(IEventPresentationKeys.Current), created.EventID + " names an icon or dialog the game lacks");
                Assert.Null(created.GetRunProblem());
            }
        });
    }

    /// <summary>
    /// Singleline lets the dot cross line ends, and the lazy group stops at the first closing
    /// fence, so two neighbouring blocks never merge into one.
    /// </summary>
    [GeneratedRegex("```json\\s*\\n(.*?)\\n\\s*```", RegexOptions.Singleline)]
    private static partial Regex FencedJson();
}
