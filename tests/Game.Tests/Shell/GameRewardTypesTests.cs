/*
 * Covers the rewards' display names, the ZTReward currency and the view bonus, from granting them
 * to their icons. Each test starts its own headless host and creates the components it needs
 * without passing a runtime, so the host has to exist first and live until the test ends.
 * Purchases are made on the reward itself and then read back from the WinningProgression created
 * in the same test, which is how the tests see that a reward reached the store.
 */
using Common;
using Engine.Hosting;
using Game.Tests.Core.Ui.Support;
using Match3;

namespace Game.Tests.Shell;

public sealed class GameRewardTypesTests
{
    /// <summary>
    /// The shown names are those of the game's items, not of the enum values: ROCKET is shown as
    /// "LIPSTICK" and BOMB as "PERFUME". A type without a name, and a boost of type NONE, give
    /// "Unknown" instead of failing.
    /// </summary>
    public static TheoryData<string, Reward, string> Names => new()
    {
        { "keys", new KeyReward { Quantity = 2 }, "KEYS" },
        { "coins", new CoinsReward { Quantity = 5 }, "COINS" },
        { "zintos", new ZTReward { Quantity = 5 }, "ZINTOS" },
        { "rocket boost", new BoostReward { BoostType = BoostType.ROCKET }, "LIPSTICK" },
        { "bomb boost", new BoostReward { BoostType = BoostType.BOMB }, "PERFUME" },
        { "disco boost", new BoostReward { BoostType = BoostType.DISCO_BALL }, "DISCO BALL" },
        { "boost of no kind", new BoostReward { BoostType = BoostType.NONE }, "Unknown" },
        { "hammer", new PowerupReward { PowerupType = PowerupType.HAMMER }, "PLATINUM PLUNGER" },
        { "row sweeper", new PowerupReward { PowerupType = PowerupType.HORIZONTAL_SWEEPER }, "RUBY SNIPPERS" },
        { "column sweeper", new PowerupReward { PowerupType = PowerupType.VERTICAL_SWEEPER }, "BLUSH BRUSH" },
        { "shuffle", new PowerupReward { PowerupType = PowerupType.SHUFFLE }, "SHADE BUTTON" },
        { "view bonus", new ViewBonusReward { Quantity = 1 }, "Unknown" },
        { "chest", new ChestReward(), "Unknown" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Prize_lists_name_rewards_by_their_type(string name, Reward reward, string shown)
    {
        using var host = new HeadlessHost();
        // The manager is used without a step, so names have to be available as soon as the
        // component is added.
        var names = new GameObject("Names").AddComponent<QVDRewardDisplayNamesManager>();
        Assert.True(shown == names.GetDisplayName(reward), name);
    }

    [Fact]
    public void Zintos_add_currency_two_compare_by_quantity_merge_in_lists_and_survive_their_type_tag()
    {
        using var host = new HeadlessHost();
        var store = new GameObject("Progression").AddComponent<WinningProgression>();
        host.Step();
        // Registers the game's own reward types ahead of the JSON round trip below, where ZTReward
        // has to be found by its tag.
        GameRewardTypes.Register();

        new ZTReward { Quantity = 50 }.Purchase("mainGame", "rewardRoad", "", 0, "", "");

        Assert.Equal(50, store.GetCurrency2());
        // Two rewards are the same only if both class and quantity agree: 20 differs from 30, and
        // 30 coins differ from 30 of this currency.
        Assert.False(new ZTReward { Quantity = 20 }.SameAs(new ZTReward { Quantity = 30 }));
        Assert.True(new ZTReward { Quantity = 30 }.SameAs(new ZTReward { Quantity = 30 }));
        Assert.False(new ZTReward { Quantity = 30 }.SameAs(new CoinsReward { Quantity = 30 }));
        // The two entries merge into a single one of 20 + 30 = 50, rather than staying side by
        // side.
        Assert.Equal([50], CombineRewards.Run([new ZTReward { Quantity = 20 }, new ZTReward { Quantity = 30 }]).Cast<ZTReward>().Select(static z => z.Quantity));
        Assert.Equal(new Dictionary<string, List<string>> { ["STATS"] = ["metadata"] }, new ZTReward().GetRemoteSaveKeyDict());
        // Read back as the base type Reward, so only the type tag in the JSON can lead to the
        // ZTReward class; the quantity of 7 shows that the fields came along.
        var back = ProgressionHandler.FromJson<Reward>(ProgressionHandler.ToJson(new ZTReward { Quantity = 7 }));
        Assert.Equal(7, Assert.IsType<ZTReward>(back).Quantity);
        Assert.Contains("\"ZTReward\"", ProgressionHandler.ToJson(new ZTReward { Quantity = 7 }));
    }

    [Fact]
    public void A_view_bonus_grows_the_stored_bonus_and_its_icon_always_shows_a_plus()
    {
        using var host = new HeadlessHost();
        var store = new GameObject("Progression").AddComponent<WinningProgression>();
        var icons = new GameObject("Icons").AddComponent<RewardsManager>(static manager => GameRewardIcons.Configure(manager.RewardIcons));
        // Adds to the icon table that GameRewardIcons.Configure already filled, and has to run
        // before the two icons are created below.
        GameAppRewardIcons.Configure(icons);
        host.Step();
        var parent = UiParts.Rect("Slot", UiParts.Canvas(host.Runtime, "Canvas", 0), 0, 0, 100, 100);

        new ViewBonusReward { Quantity = 3 }.Purchase("debug", "", "", 0, "", "");
        // The second purchase adds to the first, 3 + 4 = 7, rather than replacing it.
        new ViewBonusReward { Quantity = 4 }.Purchase("debug", "", "", 0, "", "");
        var bonusIcon = (ViewBonusRewardIcon)icons.CreateRewardIcon(new ViewBonusReward { Quantity = 1 }, parent)!;
        var zintosIcon = (ZTRewardIcon)icons.CreateRewardIcon(new ZTReward { Quantity = 1 }, parent)!;

        Assert.Equal(7, ViewBonusReward.GetViewBonus(store));
        // Both icons are for a quantity of 1: the view bonus still writes its count as "+1", while
        // the other hides its count text.
        Assert.Equal("+1", bonusIcon.CountText!.Text);
        Assert.False(zintosIcon.CountText!.GameObject.ActiveSelf);
    }
}
