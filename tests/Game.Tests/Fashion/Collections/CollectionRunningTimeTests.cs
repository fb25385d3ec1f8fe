using Collection;
using Common.Skinning;
using static Game.Tests.Fashion.Collections.CollectionJson;

namespace Game.Tests.Fashion.Collections;

/// <summary>The game's collection manager runs a collection while the running season holds it (for the season's time left, on
/// second-chance sources when the season allows them), an unlimited one always, and a limited one while a pop-up sale sells it.</summary>
public sealed class CollectionRunningTimeTests
{
    private static readonly TimeSpan SeasonLeft = TimeSpan.FromHours(3);
    private static readonly TimeSpan SaleLeft = TimeSpan.FromHours(5);

    /// <summary>Limited, season active, the season's collection, second chance, on sale; active, time left, second-chance sources.</summary>
    public static TheoryData<bool, bool, bool, bool, bool, bool, TimeSpan, bool> Runs => new()
    {
        { false, false, false, false, false, true, TimeSpan.MaxValue, false },
        { true, false, false, false, false, false, TimeSpan.Zero, false },
        { true, false, false, false, true, true, SaleLeft, false },
        { true, true, true, true, false, true, SeasonLeft, true },
        { false, true, true, false, true, true, SeasonLeft, false },
        { false, false, false, false, true, true, TimeSpan.MaxValue, false },
        { true, true, false, true, true, true, SaleLeft, false },
        { true, false, true, true, false, false, TimeSpan.Zero, false },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_collection_runs_in_its_season_before_its_sale_and_a_limited_one_only_while_one_of_them_runs_it(
        bool limited, bool seasonActive, bool inSeason, bool secondChance, bool onSale, bool active, TimeSpan left, bool secondary)
    {
        using var game = Fixture(limited);
        try
        {
            var tops = Tops(game);
            game.Runtime.Singletons.Register<ISeasonCollections>(new FixedSeason(seasonActive, inSeason ? tops : null, secondChance));
            game.Runtime.Singletons.Register<IPopupCollectionSales>(new FixedSale(onSale ? SaleLeft : null));

            Assert.Equal((active, left, secondary), (game.Records.IsCollectionActive(tops), game.Records.GetActiveTimeRemaining(tops), game.Records.ShouldUseSecondarySources(tops)));
        }
        finally
        {
            game.DeleteData();
        }
    }

    [Fact]
    public void Without_the_seasons_and_the_sales_a_limited_collection_does_not_run()
    {
        using var game = Fixture(limited: true);
        try
        {
            var tops = Tops(game);

            Assert.Equal((false, TimeSpan.Zero, false), (game.Records.IsCollectionActive(tops), game.Records.GetActiveTimeRemaining(tops), game.Records.ShouldUseSecondarySources(tops)));
        }
        finally
        {
            game.DeleteData();
        }
    }

    private static CollectionFixture Fixture(bool limited) => new(new Dictionary<string, string>
    {
        ["AllCollectionKeys"] = Keys("Col_Spring"),
        ["Col_Spring"] = Nested("spring", ["Col_Tops"]),
        ["Col_Tops"] = Single("tops", [Item(Piece("tee"), Shop(1, 10))], limited ? ", \"IsLimitedTimeCollection\": true" : ""),
    });

    private static Collection.Collection Tops(CollectionFixture game)
    {
        game.Tree.Initialize();
        return ((NestedCollection)game.Tree.GetCollection("spring")!).GetCollection("tops")!;
    }

    private sealed class FixedSeason(bool active, Collection.Collection? seasonCollection, bool secondChance) : ISeasonCollections
    {
        public NestedCollection? CurrentSeasonCollection => null;
        public bool IsSeasonActive => active;
        public TimeSpan SeasonTimeRemaining => active ? SeasonLeft : TimeSpan.Zero;
        public bool IsSecondChanceEnabled => secondChance;
        public bool IsInCurrentSeason(CollectionItem item) => false;
        public bool IsSeasonCollection(Collection.Collection collection) => ReferenceEquals(collection, seasonCollection);
        public IEnumerable<NestedCollection> PastSeasonCollections => [];
        public SkinningConfig? ActiveSeasonPassTheme => null;
    }

    private sealed class FixedSale(TimeSpan? left) : IPopupCollectionSales
    {
        public TimeSpan? SaleTimeRemaining(Collection.Collection collection) => left;
    }
}
