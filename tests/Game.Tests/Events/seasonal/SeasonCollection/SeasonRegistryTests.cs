/*
 * Checks how the season registry sorts scheduled windows into seasons and traces items back to
 * them. Schedule turns short tuples of day offsets into remote configuration, hands it to the
 * world and then initialises the registry, so a test can query it straight away. A long-running
 * season pass accompanies the windows, which lets a season whose window is open become active.
 * When a test changes the clock or the configuration afterwards, it calls Init again before
 * reading the registry. Ids reduces a list of seasons to text, so that membership and order are
 * compared together.
 */
using Collection;
using Common;
using Events2;
using Game.Tests.Events.Seasonal.SeasonCollection.Support;

namespace Game.Tests.Events.Seasonal.SeasonCollection;

/// <summary>The season registry over the season collection's manual windows: which seasons are earlier, current or coming,
/// and to which season an item belongs.</summary>
public sealed class SeasonRegistryTests : IDisposable
{
    private readonly SeasonWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>Windows given as (window id, configuration key, season id, days from now to its start, to its end), beside the running pass.</summary>
    private void Schedule(params (string Id, string Key, string Season, double From, double To)[] windows)
    {
        // Offsets are counted from the world's current time: -20 to -10 is a window that ended ten
        // days ago, and 10 to 20 is one still to come.
        var now = _world.Now;
        // Configurations are keyed by ConfigKey, so windows sharing a key yield one entry and the
        // JSON has no duplicate property. Collection ids come from the window id, not the season
        // id: window "a2" of season "a" gets "season_a2".
        var configs = windows.DistinctBy(static w => w.Key).Select(w => $"\"{w.Key}\": {SeasonJson.Config(w.Season, "season_" + w.Id, "Season " + w.Id.ToUpperInvariant(), piece: Piece(w.Id))}");
        _world.Configure($$"""
            {
              "EventSchedule_SeasonPass": { "Schedule": "MANUAL", "ManualSchedules": { "Windows": [ {{SeasonJson.Window("spring_pass", "Pass", now.AddDays(-30), now.AddDays(30))}} ] } },
              "Pass": { "StartLevel": 1, "Milestones": [ { "Goal": 1 } ], "InfiniteMilestones": [ { "Goal": 1 } ] },
              "EventSchedule_SeasonCollection": { "Schedule": "MANUAL", "ManualSchedules": { "Windows": [
                {{string.Join(", ", windows.Select(w => SeasonJson.Window(w.Id, w.Key, now.AddDays(w.From), now.AddDays(w.To))))}} ] } },
              {{string.Join(",\n", configs)}},
              {{SeasonJson.Catalogue([.. windows.Select(static w => ("season_" + w.Id, "Season " + w.Id.ToUpperInvariant(), (string?)Piece(w.Id)))])}}
            }
            """);
        _world.Registry.Init(true);
    }

    /// <summary>One piece of its own per season window, so each item belongs to one season.</summary>
    private static string Piece(string windowID) => windowID[0] switch { 'a' => "Dress_SundressDaisy", 'b' => SeasonJson.Tee, 'c' => "Shoes_BalletFlats", _ => "Top_SilkCamisole" };

    /// <summary>
    /// Joins season ids in the order received, such as "a,b,c"; an empty list gives an empty text.
    /// </summary>
    private static string Ids(IEnumerable<SeasonCollection2> seasons) => string.Join(",", seasons.Select(static s => s.SeasonID));

    [Fact]
    public void Earlier_current_and_coming_seasons_are_known_in_schedule_order()
    {
        Schedule(("a", "Season_A", "a", -20, -10), ("b", "Season_B", "b", -1, 5), ("c", "Season_C", "c", 10, 20));

        Assert.Equal("a", Ids(_world.Registry.GetPreviousSeasons()));
        Assert.Equal("a,b,c", Ids(_world.Registry.GetAllSeasons()));
        Assert.True(_world.Season.IsActive(), "b runs beside its pass");
        Assert.Equal("Season_B", _world.Season.RunningData!.ConfigKey);
    }

    /// <summary>
    /// Season b's window ends after 2 days, but its pass runs for 30, so 3 days on the season is
    /// still active. The registry must judge b by that state and not by its window alone, or the
    /// running season would also be listed as an earlier one.
    /// </summary>
    [Fact]
    public void The_ended_window_of_a_season_still_waiting_for_its_end_is_not_an_earlier_season()
    {
        Schedule(("a", "Season_A", "a", -20, -10), ("b", "Season_B", "b", -1, 2));
        _world.Fixture.Advance(TimeSpan.FromDays(3));
        _world.Step();
        Assert.True(_world.Season.IsActive(), "the season's pass has not ended it yet");

        _world.Registry.Init(true);

        Assert.Equal("a", Ids(_world.Registry.GetPreviousSeasons()));
    }

    /// <summary>
    /// Windows a1 and a2 both carry season id "a". The season takes the place of its later window,
    /// so the order is "x,a", and its collection is "season_a2" rather than "season_a1".
    /// </summary>
    [Fact]
    public void A_season_listed_by_two_ended_windows_is_one_earlier_season_the_later_windows()
    {
        Schedule(("a1", "Season_A1", "a", -30, -20), ("x", "Season_X", "x", -19, -10), ("a2", "Season_A2", "a", -9, -5));

        Assert.Equal("x,a", Ids(_world.Registry.GetPreviousSeasons()));
        Assert.Equal("season_a2", _world.Registry.GetPreviousSeasons()[1].Config.CollectionID);
    }

    /// <summary>
    /// The reversed list is fetched first and the registry's own list read again afterwards.
    /// Reversing in place would make that second reading "b,a" as well.
    /// </summary>
    [Fact]
    public void Earlier_seasons_are_listed_newest_first_in_a_copy_that_leaves_the_registry_alone()
    {
        Schedule(("a", "Season_A", "a", -30, -20), ("b", "Season_B", "b", -19, -10), ("c", "Season_C", "c", -9, 5));

        var cards = _world.Registry.GetPreviousSeasonsNewestFirst();

        Assert.Equal(("b,a", "a,b"), (Ids(cards), Ids(_world.Registry.GetPreviousSeasons())));
    }

    /// <summary>
    /// Three items are compared: the running season's tee, an item of the ended season a, and a
    /// coins item outside any season. IsInPreviousSeason is true for the tee too, while
    /// FindPreviousSeason returns null for it, so the first answer alone does not prove that the
    /// season has ended.
    /// </summary>
    [Fact]
    public void Items_are_traced_to_their_season_the_current_one_included()
    {
        Schedule(("a", "Season_A", "a", -20, -10), ("b", "Season_B", "b", -1, 5));
        var current = _world.Item(SeasonJson.Tee);
        var earlier = AllCollectionsManager.Existing!.GetCollection("season_a")!.GetItems()[0];
        var none = new CollectionItem(new CollectionItemConfig { Reward = new CoinsReward { Quantity = 5 } }, new SingleCollection());

        Assert.True(_world.Registry.IsInPreviousSeason(current));
        Assert.Null(_world.Registry.FindPreviousSeason(current));
        Assert.True(_world.Registry.IsInPreviousSeasonFast(earlier));
        Assert.Equal("Find in Season A Collection when active", _world.Registry.GetWhereToFindText(earlier));
        // An item that belongs to no season gets the general wording, without a season name.
        Assert.Equal("Find in Season Collection when active", _world.Registry.GetWhereToFindText(none));
        Assert.False(_world.Registry.IsInPreviousSeasonFast(none));
    }

    [Fact]
    public void A_window_whose_configuration_does_not_read_is_left_out()
    {
        Schedule(("a", "Season_A", "a", -20, -10), ("b", "Season_B", "b", -1, 5));
        // Window z lies in January 2027, before the world's start in March, so it would count as
        // an earlier season if its configuration "Missing" could be read. The registry already
        // held a and b, so the empty result also shows that Init drops its former contents.
        _world.Fixture.Configure("""{ "EventSchedule_SeasonCollection": { "Schedule": "MANUAL", "ManualSchedules": { "Windows": [ { "WindowID": "z", "ConfigKey": "Missing", "Window": { "Start": { "Year": 2027, "Month": 1, "Day": 1 }, "End": { "Year": 2027, "Month": 1, "Day": 2 } } } ] } } }""");
        _world.Fixture.RunStartup();

        _world.Registry.Init(true);

        Assert.Empty(_world.Registry.GetAllSeasons());
    }
}
