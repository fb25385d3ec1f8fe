/*
 * Checks which skinning libraries a start-up run loads, how an icon is looked up by key, and how a
 * progress bar limits its fraction. xUnit builds the class anew for each test, so the constructor
 * wires the skinning managers into a fresh fixture. The library tests set keys on events, put JSON
 * into the remote configuration, run the start-up, then read the colour back through the static
 * RemoteSkinningManager.Existing.
 */
using Common.Skinning;
using Engine.Logging;
using Events2;
using Game.Tests.Events.Seasonal.Support;

namespace Game.Tests.Events.Seasonal;

/// <summary>What the event views draw on: the skinning libraries the events name, loaded at every start-up run, the icon library and the bar.</summary>
public sealed class EventViewAssetsTests : IDisposable
{
    private static readonly DateTime Monday = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);

    private readonly SeasonalFixture _game = new(Monday, "Spring", "Summer", "Plain");

    public EventViewAssetsTests()
    {
        _game.Host.Runtime.MakeCurrent();
        var skins = new GameObject("Skins").AddComponent<RemoteSkinningManager>();
        // The event skinning manager must be on the start-up object before the first RunStartup,
        // because the run reaches it through this property.
        _game.Startup.EventRemoteSkinningManager = _game.Startup.GameObject.AddComponent<EventRemoteSkinningManager>(loader => loader.Skins = skins);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// With two dollar signs only doubled braces interpolate, so the single braces stay literal
    /// JSON.
    /// </summary>
    private static string Library(string colour) =>
        $$"""{ "SkinningLibrary_Seasons": { "SkinningConfigs": [ { "Key": "Title", "SkinningConfig": { "ColorSlots": [ { "SlotName": "title", "Color": "{{colour}}" } ] } } ] } }""";

    private static string Title() => RemoteSkinningManager.Existing!.GetSkinningConfig("SkinningLibrary_Seasons", "Title")!.GetColor("title").ToHex();

    [Fact]
    public void Every_start_up_loads_the_libraries_the_events_name_once_each_so_a_changed_library_reaches_the_screens()
    {
        _game.Event("Spring").SkinningLibraryKey = "SkinningLibrary_Seasons";
        _game.Event("Summer").SkinningLibraryKey = "SkinningLibrary_Seasons";
        // Three events yield one remote key: the shared name is taken once and the empty one is
        // skipped.
        _game.Event("Plain").SkinningLibraryKey = "";
        _game.Configure(Library("#FF0000FF"));
        _game.RunStartup();
        Assert.Equal(["SkinningLibrary_Seasons"], _game.Startup.EventRemoteSkinningManager!.RemoteKeys);
        Assert.Equal("#FF0000FF", Title());

        _game.Configure(Library("#0000FFFF"));
        // New configuration alone changes nothing on screen; the old colour stays until the next
        // start-up run loads the library again.
        Assert.Equal("#FF0000FF", Title());
        _game.RunStartup();
        Assert.Equal("#0000FFFF", Title());
    }

    [Fact]
    public void A_library_missing_from_remote_configuration_is_reported_once_and_the_start_up_goes_on()
    {
        _game.Event("Spring").SkinningLibraryKey = "SkinningLibrary_Gone";
        _game.RunStartup();
        // The second run meets the same missing key and adds no warning, so the count below stays
        // at 1.
        _game.RunStartup();
        Assert.True(_game.Startup.IsInitialized);
        Assert.Equal(1, _game.LogCount(LogLevel.Warning, "No skinning library SkinningLibrary_Gone in remote configuration"));
    }

    [Fact]
    public void The_icon_library_answers_the_first_icon_of_a_key_and_reports_a_missing_key()
    {
        var library = new EventIconLibrary { Icons = [new() { Key = "Crown", Icon = "art/a" }, new() { Key = "Crown", Icon = "art/b" }] };
        Assert.Equal("art/a", library.GetIcon("Crown"));
        Assert.Null(library.GetIcon("Star"));
        Assert.Equal(1, _game.LogCount(LogLevel.Error, "Cannot find icon for: Star"));
        Assert.Equal("art/icons/crown", EventIconLibrary.Address(EventIconLibrary.SeasonPassCrown));
    }

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void A_bar_spans_the_fraction_of_its_width_kept_between_empty_and_full(float fraction, float shown)
    {
        var track = new GameObject("Bar").AddComponent<Engine.UI.RectTransform>();
        var fill = new GameObject("Fill").AddComponent<Engine.UI.RectTransform>();
        fill.Transform.SetParent(track.Transform, false);
        var bar = track.GameObject.AddComponent<ProgressBar>(b => b.ProgressRect = fill);
        bar.SetFraction(fraction);
        // The fill is anchored from 0 to the limited fraction, and Fraction reads back that
        // limited value: 1.5 gives 1, and NaN, which an ordinary clamp would let through, gives 0.
        Assert.Equal((0f, shown, shown), (fill.AnchorMin.X, fill.AnchorMax.X, bar.Fraction));
    }
}
