/*
 * Takes one game through two connected stages: fashion downloads that fail and are retried from
 * the menu, then the looks page that dresses example avatars. The remote asset source's failure
 * rate is the switch, 1 to make downloads fail and 0 before the retry. The looks page comes second
 * because its cards need fashion assets to show their looks. Both stages wait on conditions frame
 * by frame, since downloads and avatar baking finish at no fixed time.
 */
using App.Tests.Support;
using Engine.Assets;
using Fashion;

namespace App.Tests.EndToEnd;

public sealed class LookIdeasAndDownloadTests
{
    [Fact]
    public async Task Failed_downloads_offer_a_retry_on_the_menu_and_the_looks_page_shows_four_live_ideas_on_the_players_avatar()
    {
        await using var game = await HeadlessGame.StartAsync();
        var remote = GameAssets.For(game.Runtime).Remote!;
        // Set straight after the start and before the menu settles, so that the first-run
        // downloads meet it.
        remote.FailureRate = 1;
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var dialogs = game.Find<FashionDownloadDialogs>()!;
        var failures = FashionManager.Instance!.Downloader!.Failures;

        // The daily gift and the failure dialog can come up in either order. If the gift is first
        // it is claimed, and the failure dialog is awaited behind it.
        game.StepUntil(() => dialogs.Failure!.IsDialogShowing || menu.GiftDialog is { IsDialogShowing: true }, "the first-run downloads fail and the menu says so");
        if (MenuVisit.ClaimGiftIfShown(game, menu))
            game.StepUntil(() => dialogs.Failure!.IsDialogShowing, "the failure dialog waits for the daily gift");
        // A copy is needed, as the retry empties the failure list and the items are checked again
        // afterwards.
        var missing = failures.Items.ToList();
        Assert.NotEmpty(missing);
        Assert.Contains($"{missing.Count} styles could not be downloaded", dialogs.Failure!.MessageText!.Text);
        Assert.True(dialogs.Failure.DownloadButton!.Interactable);

        remote.FailureRate = 0;
        game.Step(30);
        // The progress card may be gone by the time the retry ends, so the wait below samples it
        // on every check and remembers whether it was ever seen.
        var progressShown = false;
        game.Tap(dialogs.Failure.DownloadButton);
        game.StepUntil(() =>
        {
            progressShown |= dialogs.Progress!.IsDialogShowing;
            // An empty failure list is not enough, since items may still be queued; both must be
            // empty for the retry to be done.
            return failures.Count == 0 && FashionManager.Instance.Downloader.ListOfDownloads.Count == 0;
        }, "the retry downloads what failed");
        Assert.True(progressShown, "the progress card showed while the retry downloaded");
        game.Step(2);
        Assert.False(dialogs.Progress!.IsDialogShowing);
        Assert.False(dialogs.Failure.IsDialogShowing);
        MenuVisit.ClaimGiftIfShown(game, menu);
        // An item counts as fetched if either asset check finds it or if nothing remains to
        // download for the first of its view addresses.
        Assert.All(missing, item => Assert.True(FashionManager.Instance.GeneralAssetExits(item) || FashionManager.Instance.DressAssetsExist(item) ||
            GameAssets.For(game.Runtime).GetDownloadSize(FashionAssetAddresses.ItemAddress(item, FashionAssetAddresses.ViewSuffixes(item)[0])) == 0, item + " was fetched"));

        // Searches the root objects of all loaded scenes, inactive children included, for a button
        // leading to the page left of the centre, which has index 1.
        var looks = game.Runtime.Scenes.LoadedScenes.SelectMany(s => s.RootObjects).SelectMany(r => r.GetComponentsInChildren<MainMenuPageButton>(true))
            .First(b => b.NextPage == MainMenuPageType.CENTER_LEFT);
        game.Tap(looks);
        game.StepUntil(() => menu.Pages!.GetCurrentPageIndex() == 1 && menu.Pages.IsSwipeSettled, "the looks page shows");
        var ideas = game.Find<LookIdeas>()!;
        var bakery = AvatarBakery.CurrentAvatarBakeryInstance!;
        // Wearing the right pieces does not prove that the picture is ready, so the bakery must
        // also have completed at least twice as many bakes as there are cards.
        game.StepUntil(() => ideas.Cards.Count() == LookIdeas.CARD_COUNT && ideas.Cards.All(Dressed) && bakery.BakesCompleted >= 2 * LookIdeas.CARD_COUNT,
            "every idea card wears its look and is baked");

        var avatar = FashionSaveData.Instance!.GetAvatarData(FashionAvatarStatus.InZazo);
        var cards = ideas.Cards.ToList();
        // Distinct icons show that no two cards share a picture; the size and skin tone below show
        // that each puppet is built on the player's own avatar.
        Assert.Equal(LookIdeas.CARD_COUNT, cards.Select(c => c.Proxy!.OwnedIcon).Distinct().Count());
        Assert.All(cards, c => Assert.Equal((avatar.Size, avatar.SkinTone), (c.Proxy!.OwnedAvatar!.GetOutfitData().Avatar.Size, c.Proxy.OwnedAvatar.GetOutfitData().Avatar.SkinTone)));
        Assert.DoesNotContain("Failed to load FashionPieceView", game.Log);
        // The counter is noted first so that only a later change counts, and the changed card must
        // be fully dressed as well.
        var shown = ideas.LooksShown;
        game.StepUntil(() => ideas.LooksShown > shown && ideas.Cards.All(Dressed), "a card changes to a new look");
    }

    /// <summary>The card's puppet wears exactly the card's look.</summary>
    private static bool Dressed(AvatarExampleLoader card) =>
        card.Proxy is { OwnedIcon: not null, OwnedAvatar: { } puppet } && card.GetCurrentOutfit() is { } look && puppet.IsInitialized()
        && puppet.GetFashionPieces().Select(p => p.Identifier.StringID).Order().SequenceEqual(look.PieceSet.GetPieces(copy: false).Select(p => p.Identifier.StringID).Order());
}
