using Engine.Hosting;
using Game.Tests.Match3;
using Newtonsoft.Json.Linq;

namespace Game.Tests.core.SoundManager;

/// <summary>The sound manager plays only what its table lists: every sound the generator writes needs a row naming its file.</summary>
public sealed class ShippedSoundTableTests
{
    [Fact]
    public void Every_generated_sound_has_a_row_in_the_shipped_sound_table()
    {
        var content = LevelFlowFixture.ShippedContent();
        using var host = new HeadlessHost(1, contentRoot: content);
        var table = host.Runtime.DataAssets.Load<Common.SoundDescriptions>("SoundDescriptions").Sounds.ToDictionary(s => s.id, s => s.audioClip);
        var generated = JObject.Parse(File.ReadAllText(Path.Combine(content, "sounds", "sounds.json")))["sounds"]!
            .Select(s => ((string)s["id"]!, "sounds/" + (string)s["file"]!)).ToList();

        var missing = generated.Where(s => table.GetValueOrDefault(s.Item1) != s.Item2).Select(s => s.Item1).ToList();

        Assert.Empty(missing);
    }

    /// <summary>The hammer, the failed level and the settings switches play sounds that the table lists with a file that ships.</summary>
    [Theory]
    [InlineData(global::Match3.SoundDictionary.HAMMER_SHOW)]
    [InlineData(global::Match3.SoundDictionary.HAMMER_HIT)]
    [InlineData(global::Match3.SoundDictionary.HAMMER_REMOVE)]
    [InlineData(global::SoundManager.ButtonSound.TOGGLE_SFX)]
    [InlineData("level_failed")]
    public void A_sound_the_game_plays_has_a_row_and_a_file(string id)
    {
        var content = LevelFlowFixture.ShippedContent();
        using var host = new HeadlessHost(1, contentRoot: content);
        var row = host.Runtime.DataAssets.Load<Common.SoundDescriptions>("SoundDescriptions").Sounds.SingleOrDefault(s => s.id == id);

        Assert.NotNull(row);
        Assert.True(File.Exists(Path.Combine(content, row.audioClip ?? "")), row.audioClip + " does not ship");
    }
}
