/*
 * Checks three answers of the game's collection manager together: whether a collection runs, how
 * long it has left and whether it uses second-chance sources. Each row registers a season and a
 * sale with fixed answers in the runtime, then asks the manager about the "tops" collection. The
 * rows show the precedence: a running season that holds the collection, then being unlimited, then
 * a sale. TimeSpan.MaxValue stands for no end and zero for not running.
 */
using Collection;
using Common.Skinning;
using static Game.Tests.Fashion.Collections.CollectionJson;

namespace Game.Tests.Fashion.Collections;

/// <summary>The game's collection manager runs a collection while the running season holds it (for the season's time left, on
/// second-chance sources when the season allows them), an unlimited one always, and a limited one while a pop-up sale sells it.</summary>
public sealed class CollectionRunningTimeTests
{
    /// <summary>
    /// Season and sale have different lengths, so the time left shows which of them supplied it.
    /// </summary>
    private static readonly TimeSpan SeasonLeft = TimeSpan.FromHours(3);
    private static readonly TimeSpan SaleLeft = TimeSpan.FromHours(5);

    /// <summary>A collection's world (limited or not, the season running and holding it, second chance, a sale selling it) and
    /// what the manager answers: running, time left, second-chance sources.</summary>
    public sealed record Case(string Name, bool Limited, bool SeasonActive, bool InSeason, bool SecondChance, bool OnSale, bool Active, TimeSpan Left, bool Secondary)
    {
        /// <summary>
        /// Shows a row by its sentence instead of the record's full list of values.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// With both running, the season's 3 hours win over the sale's 5. An unlimited collection on
    /// sale keeps its endless time, so the sale does not shorten it. Second-chance sources need a
    /// running season that holds the collection: allowing them is not enough when the season leaves
    /// it out.
    /// </summary>
    public static TheoryData<Case> Runs => new()
    {
        new("an unlimited collection runs without end", Limited: false, SeasonActive: false, InSeason: false, SecondChance: false, OnSale: false,
            Active: true, Left: TimeSpan.MaxValue, Secondary: false),
        new("a limited collection without a season or a sale does not run", Limited: true, SeasonActive: false, InSeason: false, SecondChance: false,
            OnSale: false, Active: false, Left: TimeSpan.Zero, Secondary: false),
        new("a limited collection on sale runs for the sale's time", Limited: true, SeasonActive: false, InSeason: false, SecondChance: false, OnSale: true,
            Active: true, Left: SaleLeft, Secondary: false),
        new("a limited collection of the running season runs for its time, on second-chance sources", Limited: true, SeasonActive: true, InSeason: true,
            SecondChance: true, OnSale: false, Active: true, Left: SeasonLeft, Secondary: true),
        new("the season's time goes before the sale's", Limited: false, SeasonActive: true, InSeason: true, SecondChance: false, OnSale: true,
            Active: true, Left: SeasonLeft, Secondary: false),
        new("an unlimited collection on sale still runs without end", Limited: false, SeasonActive: false, InSeason: false, SecondChance: false, OnSale: true,
            Active: true, Left: TimeSpan.MaxValue, Secondary: false),
        new("a limited collection another season leaves out runs on its sale, without second-chance sources", Limited: true, SeasonActive: true,
            InSeason: false, SecondChance: true, OnSale: true, Active: true, Left: SaleLeft, Secondary: false),
        new("a limited collection of a season that is not running does not run", Limited: true, SeasonActive: false, InSeason: true, SecondChance: true,
            OnSale: false, Active: false, Left: TimeSpan.Zero, Secondary: false),
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_collection_runs_in_its_season_before_its_sale_and_a_limited_one_only_while_one_of_them_runs_it(Case row)
    {
        using var game = Fixture(row.Limited);
        try
        {
            // Resolved before the season is created, because the season recognises its collection
            // by reference and needs this very instance.
            var tops = Tops(game);
            // Null in place of the collection makes a season that holds nothing asked about here.
            game.Runtime.Singletons.Register<ISeasonCollections>(new FixedSeason(row.SeasonActive, row.InSeason ? tops : null, row.SecondChance));
            game.Runtime.Singletons.Register<IPopupCollectionSales>(new FixedSale(row.OnSale ? SaleLeft : null));

            // Compared as one tuple, so a failure shows the three answers side by side.
            Assert.Equal((row.Active, row.Left, row.Secondary),
                (game.Records.IsCollectionActive(tops), game.Records.GetActiveTimeRemaining(tops), game.Records.ShouldUseSecondarySources(tops)));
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
            // Neither service is registered in this test, so the manager has to read their absence
            // as no season and no sale instead of failing.
            var tops = Tops(game);

            Assert.Equal((false, TimeSpan.Zero, false), (game.Records.IsCollectionActive(tops), game.Records.GetActiveTimeRemaining(tops), game.Records.ShouldUseSecondarySources(tops)));
        }
        finally
        {
            game.DeleteData();
        }
    }

    /// <summary>
    /// An unlimited collection leaves the flag out altogether, so those rows also rely on its
    /// default when the field is missing.
    /// </summary>
    private static CollectionFixture Fixture(bool limited) => new(new Dictionary<string, string>
    {
        ["AllCollectionKeys"] = Keys("Col_Spring"),
        ["Col_Spring"] = Nested("spring", ["Col_Tops"]),
        ["Col_Tops"] = Single("tops", [Item(Piece("tee"), Shop(1, 10))], limited ? ", \"IsLimitedTimeCollection\": true" : ""),
    });

    /// <summary>
    /// Builds the tree and reaches "tops" through its parent, so a test must call this before it
    /// asks the manager anything. The type is written in full because its name is also that of its
    /// namespace.
    /// </summary>
    private static Collection.Collection Tops(CollectionFixture game)
    {
        game.Tree.Initialize();
        return ((NestedCollection)game.Tree.GetCollection("spring")!).GetCollection("tops")!;
    }

    /// <summary>
    /// IsInCurrentSeason stays false and CurrentSeasonCollection null even when the season holds
    /// the collection, so the expected answers must come from IsSeasonCollection, the active flag
    /// and the second-chance flag.
    /// </summary>
    private sealed class FixedSeason(bool active, Collection.Collection? seasonCollection, bool secondChance) : ISeasonCollections
    {
        public NestedCollection? CurrentSeasonCollection => null;
        public bool IsSeasonActive => active;
        /// <summary>
        /// Zero while inactive, so a stopped season offers no time that could be taken for a
        /// running one.
        /// </summary>
        public TimeSpan SeasonTimeRemaining => active ? SeasonLeft : TimeSpan.Zero;
        public bool IsSecondChanceEnabled => secondChance;
        public bool IsInCurrentSeason(CollectionItem item) => false;
        /// <summary>
        /// Does not look at the active flag, which lets a row hold the collection in a season that
        /// is not running.
        /// </summary>
        public bool IsSeasonCollection(Collection.Collection collection) => ReferenceEquals(collection, seasonCollection);
        public IEnumerable<NestedCollection> PastSeasonCollections => [];
        public SkinningConfig? ActiveSeasonPassTheme => null;
    }

    private sealed class FixedSale(TimeSpan? left) : IPopupCollectionSales
    {
        /// <summary>
        /// Gives the same answer for whichever collection is asked about; null means that no sale
        /// is selling it.
        /// </summary>
        public TimeSpan? SaleTimeRemaining(Collection.Collection collection) => left;
    }
}
