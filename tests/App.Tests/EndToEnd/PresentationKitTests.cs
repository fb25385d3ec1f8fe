/*
 * Checks that the daily gift is drawn as a coin reward icon and that the reference manager counts
 * the menu's images while they are shown, then enters a level to see the key icon's count drop to
 * zero.
 */
using App.Tests.Support;
using Match3;

namespace App.Tests.EndToEnd;

public sealed class PresentationKitTests
{
    [Fact]
    public async Task The_menu_shows_the_gift_as_a_reward_icon_and_counts_its_icons_until_the_level_replaces_the_menu()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);

        var gift = game.Find<CoinsRewardIcon>();
        Assert.NotNull(gift);
        Assert.Equal(DailyGiftDialogController.GiftCoins, Assert.IsType<CoinsReward>(gift.Reward).Quantity);
        var images = AddressableReferenceManager.Instance!;
        // A lower bound, as other menu views may hold the same coin image.
        Assert.True(images.ReferenceCount("art/icons/coin") >= 2, "the HUD coin and the gift's coin are counted");
        Assert.True(images.ReferenceCount("art/icons/key") >= 1, "the menu pages' keys are counted");

        MenuVisit.ClaimGiftIfShown(game, menu);
        game.Tap(menu.PlayButton!);
        game.StepUntil(() => Board.Instance is not null && LoadingManager.Instance is { IsLoading: false }, "the level opens");
        game.Step(10);
        // Zero means that the menu's views gave back each reference they took.
        Assert.Equal(0, AddressableReferenceManager.Instance!.ReferenceCount("art/icons/key"));
    }
}
