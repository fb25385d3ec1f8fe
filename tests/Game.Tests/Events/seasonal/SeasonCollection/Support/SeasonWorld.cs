using Collection;
using Common;
using Events2;
using Game.Tests.Events.Seasonal.Support;
using SeasonPassEvent = Events2.SeasonPassEvent;

namespace Game.Tests.Events.Seasonal.SeasonCollection.Support;

/// <summary>The seasonal fixture running a season pass and the season collection, with the collection catalogue, the season
/// registry, the seasons as the collections see them and the tokens front; <see cref="Configure"/> answers remote configuration and rebuilds the catalogue.</summary>
public sealed class SeasonWorld : IDisposable
{
    public static readonly DateTime Start = new(2027, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    public SeasonWorld()
    {
        SeasonCollectionTypes.Register();
        Game.App.GameRewardTypes.Register();
        Fixture = new SeasonalFixture(Start, static events =>
        {
            events.AddEvent<SeasonPassEvent>(SeasonPassEvent.DefaultEventType);
            events.AddEvent<SeasonCollection2Event>(SeasonCollection2Event.DefaultEventType);
            var catalogue = new GameObject("Collections").AddComponent<AllCollectionsManager>();
            new GameObject("CollectionProgress").AddComponent<QVDCollectionManager>(records =>
            {
                records.Progression = events.Runtime.Singletons.Require<ProgressionHandler>();
                records.Catalogue = catalogue;
            });
            new GameObject("SeasonRegistry").AddComponent<PreviousSeasonCollectionsManager>();
            new GameObject("Tokens").AddComponent<Events2TokensManager>();
            events.Runtime.Singletons.Register<ISeasonCollections>(new EventSeasonCollections());
        });
    }

    public SeasonalFixture Fixture { get; }

    public SeasonCollection2Event Season => Fixture.Events.GetEvent<SeasonCollection2Event>()!;

    public SeasonPassEvent Pass => Fixture.Events.GetEvent<SeasonPassEvent>()!;

    public PreviousSeasonCollectionsManager Registry => PreviousSeasonCollectionsManager.Instance!;

    public DateTime Now => Fixture.Now;

    /// <summary>Answers remote configuration with these keys, rebuilds the catalogue and runs one start-up and a frame.</summary>
    public void Configure(string json)
    {
        Fixture.Configure(json);
        AllCollectionsManager.Existing!.Initialize();
        Fixture.RunStartup();
        Step();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Fixture.Host.Step();
    }

    /// <summary>A running season ("spring", its pass "spring_pass") from a day ago to <paramref name="daysLeft"/> from now, with a
    /// collection of two tops at 100 and 250 tokens, beside a season pass window that runs as long unless told (from level 1 unless told).</summary>
    public void RunSeason(double daysLeft = 6, string? seasonExtras = null, string passWindow = "spring_pass", bool withPass = true, double? passDaysLeft = null, int passStartLevel = 1) =>
        Configure(SeasonJson.Remote(Now, daysLeft, seasonExtras, passWindow, withPass, passDaysLeft ?? daysLeft, passStartLevel));

    public CollectionItem Item(string piece) => Season.SeasonCollection!.GetCollection()!.GetItems().Single(i => i.Reward?.GetIdentifier() == piece);

    public void Dispose() => Fixture.Dispose();
}
