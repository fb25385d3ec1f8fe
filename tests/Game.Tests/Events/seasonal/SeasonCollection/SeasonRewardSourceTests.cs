/*
 * Checks what reward sources say about a season item and how the season sells it. Each test runs
 * the spring season and takes the cotton tee from its collection. Some then use the source
 * configured on the item, others build a source by hand and pass the tee to it. A source may
 * therefore answer from its own values, from the item or from the state of the season, and the
 * expected texts show which of these matter.
 */
using Collection;
using Events2;
using Game.Tests.Events.Seasonal.SeasonCollection.Support;

namespace Game.Tests.Events.Seasonal.SeasonCollection;

/// <summary>The sources that tie items to the season: names and where-to-find texts, and buying in the season collection.</summary>
public sealed class SeasonRewardSourceTests : IDisposable
{
    private readonly SeasonWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The count in the text is the source's CountAvailable of 1, and "Spring Season" is the
    /// display name from the season's configuration.
    /// </summary>
    [Fact]
    public void A_season_item_is_bought_with_the_season_tokens_of_its_season()
    {
        _world.RunSeason();
        _world.Registry.Init(true);
        var tee = _world.Item(SeasonJson.Tee);
        var source = tee.GetSource<SeasonCollectionRewardSource>()!;

        Assert.Equal("1 for purchase with Spring Season Tokens", source.GetWhereToFindText(tee));
        Assert.Equal("Spring Season Collection", source.GetName(tee));
        Assert.True(source.IsAvailable(tee));
        Assert.Equal("seasonCollection", source.GetAnalyticsSource(tee));
    }

    [Fact]
    public void A_waiting_season_sells_nothing_and_names_no_season()
    {
        _world.RunSeason(withPass: false);
        var tee = _world.Item(SeasonJson.Tee);
        // The lookup asks for disabled sources too, since this one must be found although its
        // season is waiting. It then reports itself as unavailable and falls back to a name
        // without a season.
        var source = tee.GetSource<SeasonCollectionRewardSource>(includeDisabled: true)!;

        Assert.Equal((false, "Season Collection"), (source.IsAvailable(tee), source.GetName(tee)));
    }

    /// <summary>
    /// The tee costs 100. With 60 tokens the purchase fails and must leave both the balance and the
    /// purchase count untouched.
    /// </summary>
    [Fact]
    public void Buying_takes_the_price_first_and_a_short_balance_buys_nothing()
    {
        _world.RunSeason();
        var tee = _world.Item(SeasonJson.Tee);
        _world.Season.AddTokens(60, "test", "", "", 0, "", "");

        Assert.False(_world.Season.BuyItem(tee), "60 tokens do not pay 100");
        Assert.Equal(60, _world.Season.GetTokenCount());
        Assert.Equal(0, CollectionManager.PurchaseCountOf(tee, SeasonCollectionRewardSource.SOURCE));

        // The balance is now 150, which covers the tee at 100 but not the camisole at 250, hence
        // one purchasable item. Buying the tee leaves 50, and the failed second attempt changes
        // neither that nor the count of one purchase.
        _world.Season.AddTokens(90, "test", "", "", 0, "", "");
        Assert.Equal(1, _world.Season.GetPurchasableCount());
        Assert.True(_world.Season.BuyItem(tee));
        Assert.False(_world.Season.BuyItem(tee), "one copy is on sale");
        Assert.Equal((50, 1), (_world.Season.GetTokenCount(), CollectionManager.PurchaseCountOf(tee, SeasonCollectionRewardSource.SOURCE)));
    }

    /// <summary>
    /// These sources are built by hand and are not attached to the tee. Their names do not depend
    /// on the item's own configuration, and the promo text puts its CountAvailable of 2 before its
    /// name.
    /// </summary>
    [Fact]
    public void Other_sources_name_themselves()
    {
        _world.RunSeason();
        var tee = _world.Item(SeasonJson.Tee);
        var promo = new SeasonStorePromoRewardSource { CountAvailable = 2 };

        Assert.Equal(("Fashion Promo", "2 from Fashion Promo"), (promo.GetName(tee), promo.GetWhereToFindText(tee)));
        Assert.Equal("VIP Pass", new SeasonPassRewardSource().GetName(tee));
        Assert.Equal("Season Pass", new SeasonPassFreeRewardSource().GetName(tee));
        Assert.True(new SeasonPassRewardSource().IsEnabled(tee), "the item is in the running season");
    }

    /// <summary>A source beside the season tee, whether the season runs and the tee's season price is on, its where-to-find text, enabled.</summary>
    public static TheoryData<string, Func<RewardSource>, bool, bool, string, bool> SeasonSources => new()
    {
        { "chests", static () => new SeasonGachaRewardSource { CountAvailable = 1 }, true, true, "1 from Spring Season Tops Season Chests or Box", false },
        { "chests, waiting season", static () => new SeasonGachaRewardSource { CountAvailable = 2 }, false, true, "2 from Spring Season Tops Season Chests or Box", false },
        { "leaderboard", static () => new CollectionEventRewardSource { CountAvailable = 1 }, true, true, "1 from Event Leaderboard Rewards during Spring Season", true },
        { "leaderboard, waiting season", static () => new CollectionEventRewardSource { CountAvailable = 1 }, false, true, "1 from Event Leaderboard Rewards", true },
        { "future, other source", static () => new UnavailableRewardSource { EnabledConfig = RewardSource.EnabledState.FORCE_ENABLED }, true, true, "FIND MORE IN FUTURE SEASONS", true },
        { "future, season price off", static () => new UnavailableRewardSource { EnabledConfig = RewardSource.EnabledState.FORCE_ENABLED }, true, false, "FIND IN FUTURE SEASONS", true },
        { "unavailable by its own logic", static () => new UnavailableRewardSource(), false, true, "FIND MORE IN FUTURE SEASONS", false },
        { "earlier season", static () => new SeasonUnavailableRewardSource(), true, true, "Find in Season Collection when active", false },
    };

    /// <summary>
    /// Each case passes a function, so its source is created only after the world is configured.
    /// Comparing cases shows what the texts react to: a waiting season removes "during Spring
    /// Season" from the leaderboard text but leaves the chest text unchanged.
    /// </summary>
    [Theory]
    [MemberData(nameof(SeasonSources))]
    public void Sources_of_a_current_season_item_name_the_season_and_leave_the_unavailable_lines_off(string kind, Func<RewardSource> make, bool running, bool priceOn, string text, bool enabled)
    {
        _world.RunSeason(withPass: running);
        var tee = _world.Item(SeasonJson.Tee);
        // The first source on the tee is its season token price, as SeasonJson writes it.
        // Switching it off changes the future line from "FIND MORE IN FUTURE SEASONS" to "FIND IN
        // FUTURE SEASONS", so it must happen before the text is read.
        if (!priceOn)
            tee.Config.Sources[0].EnabledConfig = RewardSource.EnabledState.FORCE_DISABLED;
        var source = make();

        // Holds in the waiting cases as well: belonging to the current season does not require the
        // season to be active.
        Assert.True(SeasonItems.IsInCurrentSeason(tee), kind);
        Assert.Equal((text, enabled), (source.GetWhereToFindText(tee), source.IsEnabled(tee)));
    }
}
