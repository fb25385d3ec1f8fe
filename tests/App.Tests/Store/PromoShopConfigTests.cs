/*
 * Writes a remote config into the data folder, starts a headless game on that folder, creates the
 * promotion dialog and compares its items with an expected list. Each item is read as its parent
 * spot's name plus its product id, so the right product in the wrong spot fails too.
 */
using App.Tests.EndToEnd;
using App.Tests.Events;
using App.Tests.Support;

namespace App.Tests.Store;

/// <summary>The promotion shop's offers come from the server's "PromoShopConfig" only when it says to use it; a product id that
/// matches no offer leaves its spot empty.</summary>
public sealed class PromoShopConfigTests() : DataFolderTest("cc-promo-shop")
{
    public static TheoryData<string, string[]> Configs => new()
    {
        { """{"use_remote": true, "coin_pack_id": "coins_small", "bundle_id_0": "bundle_boosts", "bundle_id_1": "not_sold"}""", ["CoinPackSpot:coins_small", "BundleSpot0:bundle_boosts"] },
        { """{"use_remote": false, "coin_pack_id": "coins_small"}""", ["CoinPackSpot:coins_medium", "BundleSpot0:bundle_glam", "BundleSpot1:bundle_boosts"] },
        { "not a record", ["CoinPackSpot:coins_medium", "BundleSpot0:bundle_glam", "BundleSpot1:bundle_boosts"] },
    };

    [Theory]
    [MemberData(nameof(Configs))]
    public async Task The_promotion_shop_places_the_configured_products(string config, string[] expected)
    {
        // Text that does not open with a brace is wrapped in quotes, so "not a record" arrives as
        // a valid JSON string of the wrong kind, not as unparsable JSON.
        RemoteEventConfig.Write(data, (PromoShopRemoteConfig.KEY, config.StartsWith('{') ? config : "\"" + config + "\""));
        await using var game = await HeadlessGame.StartAsync(data);
        MenuVisit.Settle(game, visit: 1);
        PromoShopDialogController? shop = null;

        game.Runtime.RunAsFrameWork(() => shop = PromoShopDialogController.Create(game.Runtime));

        Assert.Equal(expected, shop!.Items.Select(static i => i.Transform.Parent!.GameObject.Name + ":" + i.ProductID));
    }
}
