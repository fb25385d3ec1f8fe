/*
 * Loads the configurations from the shipped built-in table straight into freshly added events,
 * with no schedule or startup, and checks that they parse into usable offers. It guards the
 * content as much as the code: editing the table or the store catalogue can break these tests.
 */
using Common;
using Engine.Hosting;
using Events2;
using Game.Tests.Match3;

namespace Game.Tests.Events.Seasonal;

/// <summary>The endless deals and video-ad gifts the game ships in its built-in table read as configurations that can run, and every
/// paid deal names a product the store sells.</summary>
public sealed class BuiltInOfferDefinitionTests
{
    /// <summary>
    /// Parsed once and shared by both tests, which look rows up by "EventConfig_" plus the event
    /// type; a missing row throws and fails the test.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, RemoteConfigHandler.InternalConfigElementInfo> Table =
        BuiltInConfigTable.Parse(File.ReadAllText(Path.Combine(LevelFlowFixture.ShippedContent(), "BuiltinConfigData", RemoteConfigHandler.BUILT_IN_TABLE_PATH + ".csv")));

    [Fact]
    public void The_shipped_ladder_runs_and_its_paid_deals_are_for_sale()
    {
        using var host = new HeadlessHost(consoleLevel: null);
        var deals = new GameObject("Events").AddComponent<EventsManager>().AddEvent<EndlessMunchiesEvent>(EndlessMunchiesEvent.DefaultEventType);
        deals.LoadConfigJson(Table["EventConfig_" + EndlessMunchiesEvent.DefaultEventType].Data);
        var steps = deals.Config!.EventSteps;
        // The first two deals are free and the third is paid. The ad deal counts as free, which is
        // why the second is checked for both.
        Assert.Equal([true, true, false], steps.Take(3).Select(static s => s.IsFreeReward));
        Assert.True(steps[1].IsVideoAd, "the second deal is the ad deal");
        // Paid deals are looked up by product id in the store's catalogue, so a misspelt or
        // removed product fails here.
        Assert.All(steps.Where(static s => !s.IsFreeReward), s => Assert.NotNull(StoreCatalogue.FindProduct(s.ProductID)));
        Assert.All(steps, static s => Assert.NotEmpty(s.Rewards()));
    }

    [Fact]
    public void Each_shipped_video_ad_gift_has_its_reward()
    {
        using var host = new HeadlessHost(consoleLevel: null);
        var events = new GameObject("Events").AddComponent<EventsManager>();
        foreach (var type in VideoAdPopupTypes.All)
        {
            var popup = events.AddEvent<VideoAdPopupsEvent>(type);
            popup.LoadConfigJson(Table["EventConfig_" + type].Data);
            Assert.NotNull(popup.Config?.AdReward);
        }
    }
}
