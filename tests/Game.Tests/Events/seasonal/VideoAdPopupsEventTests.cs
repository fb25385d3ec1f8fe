/*
 * Checks when the video-ad popup event is active, what it pays and how its cooldown is kept. The
 * tests go through Started, which answers the configuration, runs the start-up and then sets the
 * completed levels, and they read the event back through Popup. Frames leave the clock alone, so
 * only Advance and Restart move it and the end of a cooldown can be checked to the second.
 */
using Common;
using Engine.Logging;
using Events2;
using Game.Tests.Events.Seasonal.Support;
using static Game.Tests.Events.Seasonal.Support.OfferSchedule;

namespace Game.Tests.Events.Seasonal;

/// <summary>A video-ad popup over the seasonal framework on a settable clock: from which level it is offered, the cooldown after a
/// watched ad, what a watched ad pays and that nothing is offered before the seasonal start-up has run.</summary>
public sealed class VideoAdPopupsEventTests : IDisposable
{
    /// <summary>
    /// Builds the remote configuration keys and also names the event in the manager, so both sides
    /// must use this same text.
    /// </summary>
    private const string Type = "VideoAdPopupMorning";
    /// <summary>
    /// Remote opens the window one day before this moment and closes it six days after, so the
    /// longest cooldown tested, one day, still ends inside it.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 2, 10, 0, 0, DateTimeKind.Utc);
    private readonly SeasonalFixture _game = new(Now, static events => events.AddEvent<VideoAdPopupsEvent>(Type));

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The interval is raw JSON. When it is empty the RefreshInterval key is left out, which is how
    /// the 15-minute default is reached.
    /// </summary>
    private static string Config(string interval = "") =>
        $$"""{ "AdReward": {{Coins(150)}}, "StartLevel": 20, "RewardDisplayName": "Morning gift"{{(interval.Length > 0 ? ", \"RefreshInterval\": " + interval : "")}} }""";

    /// <summary>
    /// Looked up on each read because Restart builds a new EventsManager; a reference kept from
    /// before would point at the old event.
    /// </summary>
    private VideoAdPopupsEvent Popup => _game.Events.GetEvent<VideoAdPopupsEvent>(Type)!;

    private VideoAdPopupsEvent Started(string config, int levelsCompleted = 19)
    {
        _game.Configure(Remote(Type, Now, config));
        _game.RunStartup();
        _game.Progression.SetLevelsCompleted(GameScenes.Match3Scene, levelsCompleted);
        return Popup;
    }

    /// <summary>
    /// The next level is what counts: 18 completed levels make it 19, below the start level of 20,
    /// while 19 make it exactly 20.
    /// </summary>
    [Theory]
    [InlineData(18, false)]
    [InlineData(19, true)]
    [InlineData(40, true)]
    public void The_popup_is_offered_once_the_next_level_reaches_its_start_level(int levelsCompleted, bool active) =>
        Assert.Equal(active, Started(Config(), levelsCompleted).IsActive());

    [Theory]
    [InlineData("", 15)]
    [InlineData("""{ "Hour": 1, "Minute": 30 }""", 90)]
    [InlineData("""{ "Day": 1 }""", 1440)]
    public void A_watched_ad_pays_once_and_the_popup_waits_out_its_refresh_interval(string interval, int minutes)
    {
        var popup = Started(Config(interval));
        // Sets the flag first, so that the false expected below proves that taking the reward
        // clears it.
        popup.SetDialogShown();
        var coins = _game.Progression.GetNumCoins();
        var reward = Assert.IsType<CoinsReward>(popup.TakeAdReward());
        Assert.Equal((150, 150, false), (reward.Quantity, _game.Progression.GetNumCoins() - coins, popup.Data.DialogShown));
        Assert.Equal(Now.AddMinutes(minutes), popup.Data.CooldownCompleteMoment);

        _game.Advance(TimeSpan.FromMinutes(minutes) - TimeSpan.FromSeconds(1));
        Assert.False(popup.IsActive(), "a second before the cooldown ends");
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.True(popup.IsActive(), "the moment the cooldown ends");
    }

    [Fact]
    public void The_cooldown_survives_a_restart_and_nothing_is_offered_before_the_start_up_has_run()
    {
        // The cooldown ends at minute 15 and the restart resumes at minute 20, so a running
        // cooldown cannot be what keeps the popup inactive below.
        Started(Config()).TakeAdReward();
        _game.Restart(TimeSpan.FromMinutes(20));
        _game.Progression.SetLevelsCompleted(GameScenes.Match3Scene, 19);
        _game.Events.LoadRunningDataFromDisk();
        EventsManager.LoadConfig(Popup);
        Assert.False(Popup.IsActive(), "the record and configuration are there, but the start-up has not run");

        _game.RunStartup();
        Assert.True(Popup.IsActive());
        // Still counted from the first run's clock, which shows that the moment came from the
        // saved record.
        Assert.Equal(Now.AddMinutes(15), Popup.Data.CooldownCompleteMoment);
    }

    [Fact]
    public void A_configuration_without_a_reward_or_a_record_that_does_not_read_leaves_nothing_to_pay()
    {
        // With 19 levels completed the start level of 1 is long reached, so only the missing
        // reward can make the popup inactive.
        var popup = Started("""{ "StartLevel": 1 }""");
        Assert.Equal(1, _game.LogCount(LogLevel.Warning, "Invalid config for event: " + Type + ": it names no AdReward"));
        Assert.False(popup.IsActive());
        Assert.Null(popup.TakeAdReward());
        Assert.Equal(("Time of Day", ""), (popup.GetRewardDisplayName(), popup.GetDialogDisplayName()));

        popup.LoadProgressDataJson("{ not json");
        Assert.Equal((false, DateTime.MinValue), (popup.Data.DialogShown, popup.Data.CooldownCompleteMoment));
    }
}
