/*
 * Tests how a skinning configuration resolves a slot to a colour or gradient. The constructor
 * prepares a configuration host with a built-in table and a fake service whose answer carries
 * several libraries. Each test then parses its own configuration with Read and queries it,
 * following base keys into those libraries where it has any. Results are checked together with the
 * log, because a failed lookup must also explain itself.
 */
using Common;
using Common.Skinning;
using Engine.Logging;
using Engine.Rendering;
using Game.Tests.Core.Support;
using Platform.RemoteConfig;
using static Common.RemoteConfigInterface;

namespace Game.Tests.Core.Ui.Skinning;

/// <summary>Slot lookups through own, nested and base configurations, the base ones read from skinning libraries in remote
/// configuration (the service's answer, or the built-in table for a library the answer lacks).</summary>
public sealed class SkinningLookupTests : IDisposable
{
    private const string Red = "#FF0000FF", Blue = "#0000FFFF", Green = "#00FF00FF", Gold = "#FFD700FF";

    /// <summary>
    /// The Builtin library exists only in this table and not in the service's answer, so finding
    /// its Gold title proves the fallback per library.
    /// </summary>
    private static readonly string Table = "KEY,TYPE,,VALUE\n" + Row("SkinningLibrary_Builtin", Library(("Gold", Colours(("title", Gold)))));

    /// <summary>
    /// Loop holds one configuration based on itself and two based on each other, with the "deep"
    /// slot only in B. Broken is a valid JSON string whose content does not parse, so the answer as
    /// a whole stays readable and just that library fails.
    /// </summary>
    private static readonly string Remote = "{"
        + "\"SkinningLibrary_Theme\": " + Library(("Green", Colours(("title", Green), ("body", Green))), ("Blue", Colours(("title", Blue)))) + ","
        + "\"SkinningLibrary_Loop\": " + Library(
            ("Self", """{"BaseSkinningConfigs": [{"Library": "Loop", "Key": "Self"}]}"""),
            ("A", """{"BaseSkinningConfigs": [{"Library": "Loop", "Key": "B"}]}"""),
            ("B", """{"BaseSkinningConfigs": [{"Library": "Loop", "Key": "A"}], "ColorSlots": [{"SlotName": "deep", "Color": "#0000FFFF"}]}""")) + ","
        + "\"SkinningLibrary_Broken\": \"{not json\""
        + "}";

    private readonly FakeRemoteConfigService _service = new();
    private readonly ConfigHost _config;

    public SkinningLookupTests()
    {
        _config = new ConfigHost(Table, _service);
        new GameObject("Skins").AddComponent<RemoteSkinningManager>();
        // The pull comes before the answer, which delivers the libraries to it; both must be done
        // before a test looks anything up.
        _config.Handler.PullConfigData(eRefreshSource.COLD_BOOT);
        _service.Answer(ConfigOrigin.Remote, Remote);
    }

    public void Dispose() => _config.Dispose();

    /// <summary>
    /// Base keys are searched from last to first: with Green then Blue, "title" comes from Blue,
    /// while "body", which Blue lacks, comes from Green. A null nested entry is passed over. In the
    /// loop row, A has no "deep" slot, so its base key leads to B, whose own slot answers before
    /// B's key back to A matters.
    /// </summary>
    public static TheoryData<string, string, string, string> Lookups => new()
    {
        { "own slot over nested", """{"ColorSlots": [{"SlotName": "title", "Color": "#FF0000FF"}], "NestedConfigs": [{"ColorSlots": [{"SlotName": "title", "Color": "#0000FFFF"}]}]}""", "title", Red },
        { "nested slot over base", """{"NestedConfigs": [null, {"ColorSlots": [{"SlotName": "title", "Color": "#0000FFFF"}]}], "BaseSkinningConfigs": [{"Library": "Theme", "Key": "Green"}]}""", "title", Blue },
        { "later base key over earlier", """{"BaseSkinningConfigs": [{"Library": "Theme", "Key": "Green"}, {"Library": "Theme", "Key": "Blue"}]}""", "title", Blue },
        { "earlier base key when the later lacks the slot", """{"BaseSkinningConfigs": [{"Library": "Theme", "Key": "Green"}, {"Library": "Theme", "Key": "Blue"}]}""", "body", Green },
        { "first of two own slots of one name", """{"ColorSlots": [{"SlotName": "title", "Color": "#00FF00FF"}, {"SlotName": "title", "Color": "#FF0000FF"}]}""", "title", Green },
        { "nested configuration's own base keys", """{"NestedConfigs": [{"BaseSkinningConfigs": [{"Library": "Theme", "Key": "Blue"}]}]}""", "title", Blue },
        { "built-in library the service lacks", """{"BaseSkinningConfigs": [{"Library": "Builtin", "Key": "Gold"}]}""", "title", Gold },
        { "slot written without a colour", """{"ColorSlots": [{"SlotName": "title"}]}""", "title", "#FFFFFFFF" },
        { "base key through a loop to a deeper slot", """{"BaseSkinningConfigs": [{"Library": "Loop", "Key": "A"}]}""", "deep", Blue },
    };

    [Theory]
    [MemberData(nameof(Lookups))]
    public void A_lookup_takes_own_then_nested_then_base_slots(string because, string json, string slot, string expected)
    {
        var skin = Read(json);

        Assert.True(Color.FromHex(expected) == skin.GetColor(slot), because);
        // A slot written without a colour counts as found: it yields opaque white and no error.
        Assert.Equal(0, _config.Host.LogSink.Count(LogLevel.Error, "Can't find color"));
    }

    /// <summary>
    /// Each row gives the log text that names the cause. For the two keys naming each other, the
    /// search goes from A to B and meets A again, so the message names Loop/A as the key that is
    /// skipped.
    /// </summary>
    public static TheoryData<string, string, string> Failures => new()
    {
        { "no slot anywhere", """{"ColorSlots": [{"SlotName": "title", "Color": "#FF0000FF"}]}""", "Can't find color for slot: missing" },
        { "a base key naming itself", """{"BaseSkinningConfigs": [{"Library": "Loop", "Key": "Self"}]}""", "[Skinning] Base key Loop/Self leads back to a configuration already being searched for slot missing; it is skipped" },
        { "two base keys naming each other", """{"BaseSkinningConfigs": [{"Library": "Loop", "Key": "A"}]}""", "[Skinning] Base key Loop/A leads back to a configuration already being searched for slot missing; it is skipped" },
        { "a library that is not there", """{"BaseSkinningConfigs": [{"Library": "Nowhere", "Key": "Any"}]}""", "Missing voting skinning configs for SkinningLibrary_Nowhere" },
        { "a library that does not parse", """{"BaseSkinningConfigs": [{"Library": "Broken", "Key": "Any"}]}""", "Error parsing voting skinning configs for SkinningLibrary_Broken" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_slot_no_configuration_has_paints_magenta_and_says_why(string because, string json, string logged)
    {
        var skin = Read(json);

        Assert.True(SkinningConfig.MissingColor == skin.GetColor("missing"), because);
        // The cause may be logged as a warning or an error and may be part of a longer message.
        // The final error about the slot must match exactly, whatever the cause was.
        Assert.Contains(_config.Host.LogSink.Entries, e => e.Level >= LogLevel.Warning && e.Message.Contains(logged, StringComparison.Ordinal));
        Assert.Contains(_config.Host.LogSink.Entries, e => e.Level == LogLevel.Error && e.Message == "Can't find color for slot: missing");
    }

    [Fact]
    public void Combine_appends_the_other_own_slots_but_not_its_base_keys()
    {
        var mine = Read("""{"ColorSlots": [{"SlotName": "title", "Color": "#FF0000FF"}]}""");
        var other = Read("""{"ColorSlots": [{"SlotName": "title", "Color": "#0000FFFF"}, {"SlotName": "body", "Color": "#0000FFFF"}], "BaseSkinningConfigs": [{"Library": "Theme", "Key": "Green"}]}""");

        var combined = mine.Combine(other);

        // The other's slots are appended after the existing ones and the first of a name wins, so
        // "title" stays Red while "body", present only in the other, is Blue.
        Assert.Equal((Color.FromHex(Red), Color.FromHex(Blue)), (combined.GetColor("title"), combined.GetColor("body")));
        Assert.Null(combined.GetConfig<ColorSlotConfig>("only-in-green"));
        Assert.Empty(combined.BaseSkinningConfigs);
        // The receiver still has its single slot, so combining does not add to the configuration
        // it is called on.
        Assert.Single(mine.ColorSlots);
    }

    [Fact]
    public void Gradient_stops_win_over_start_and_end_and_stops_without_alpha_are_opaque()
    {
        // "both" gives end colours as well as stops: the stops must win, with one warning. "ends"
        // has only end colours, so its alpha keys come from them: 0x80, which is 128, at time 0
        // and 255 at time 1.
        var skin = Read("""
            {"GradientSlots": [
              {"SlotName": "both", "StartColor": "#000000FF", "EndColor": "#FFFFFFFF", "Stops": [{"Time": 0, "Color": "#FF0000FF"}, {"Time": 1, "Color": "#0000FFFF"}]},
              {"SlotName": "ends", "StartColor": "#00000080", "EndColor": "#FFFFFFFF"}]}
            """);

        var both = skin.GetGradient("both")!;
        var ends = skin.GetGradient("ends")!;

        Assert.Equal([(Color.FromHex(Red), 0f), (Color.FromHex(Blue), 1f)], both.ColorKeys);
        Assert.Equal([((byte)255, 0f), ((byte)255, 1f)], both.AlphaKeys);
        Assert.Equal([((byte)0x80, 0f), ((byte)255, 1f)], ends.AlphaKeys);
        Assert.Equal(1, _config.Host.LogSink.Count(LogLevel.Warning, "[Skinning] GradientSlotConfig should either use StartColor and EndColor, or Stops. Not both"));
        // A missing gradient is null, unlike a missing colour, which is replaced by magenta.
        Assert.Null(skin.GetGradient("none"));
    }

    private static SkinningConfig Read(string json) => ProgressionHandler.FromJson<SkinningConfig>(json)!;

    /// <summary>
    /// Texts are inserted without escaping, so slot names and colours must not contain quotes or
    /// backslashes.
    /// </summary>
    private static string Colours(params (string Slot, string Colour)[] slots) =>
        "{\"ColorSlots\": [" + string.Join(", ", slots.Select(s => $"{{\"SlotName\": \"{s.Slot}\", \"Color\": \"{s.Colour}\"}}")) + "]}";

    /// <summary>
    /// The configuration is inserted as raw JSON, not as a quoted string, so each entry must
    /// already be a complete JSON object.
    /// </summary>
    private static string Library(params (string Key, string Config)[] entries) =>
        "{\"SkinningConfigs\": [" + string.Join(", ", entries.Select(e => $"{{\"Key\": \"{e.Key}\", \"SkinningConfig\": {e.Config}}}")) + "]}";

    /// <summary>
    /// Quotes are doubled and the whole value is wrapped in quotes, so the commas and quotes of the
    /// JSON stay inside one CSV field: {"a": 1} is written as "{""a"": 1}". The empty third field
    /// matches the unnamed column of the table header.
    /// </summary>
    private static string Row(string key, string json) => key + ",JSON,,\"" + json.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"\n";
}
