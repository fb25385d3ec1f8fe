using App.Tests.EndToEnd;
using App.Tests.Support;
using Fashion;
using Tests.Shared;

namespace App.Tests.Performance;

/// <summary>A look idea card on the looks page changing its look, through the App's composition (counted, not timed). A card's
/// puppet builds the views of a look's pieces the first time it wears them; wearing a look again shows the views it kept, so the
/// change, its bake and its animation allocate a small part of the first wear's bytes. The cards' own changes every few seconds
/// are held while the looks are counted, so that only the changes given here happen.</summary>
public sealed class LookChangeAllocationTests() : DataFolderTest("cc-look-alloc")
{
    // The frames a change takes to be put on, baked and animated, with room to spare.
    private const int FramesAChange = 120;
    // Wearing a look again: the puppet's animation, the views' show and hide and the bake (about 10 KB); a first wear builds
    // its views (60-100 KB).
    private const long WornAgainBound = 24 * 1024;

    [OptimisedBuildTheory]
    [InlineData(2)]
    public async Task A_look_card_wearing_a_look_again_allocates_a_small_part_of_its_first_wear(int looks)
    {
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        game.Tap(game.Runtime.Scenes.LoadedScenes.SelectMany(s => s.RootObjects).SelectMany(r => r.GetComponentsInChildren<MainMenuPageButton>(true))
            .First(b => b.NextPage == MainMenuPageType.CENTER_LEFT));
        game.StepUntil(() => menu.Pages!.GetCurrentPageIndex() == 1 && menu.Pages.IsSwipeSettled, "the looks page shows");
        var ideas = game.Find<LookIdeas>()!;
        game.StepUntil(() => ideas.LooksShown >= LookIdeas.CARD_COUNT && FashionManager.Instance!.Downloader is { Downloading: null, ListOfDownloads.Count: 0 },
            "the cards wear their first looks and the downloads end");
        ideas.Enabled = false;
        var cards = ideas.Cards.ToList();
        var worn = cards.Skip(1).Take(looks).Select(c => FashionOutfitData.TryCreate(c.GetCurrentOutfit()!)).ToList();
        var watch = game.Find<GameServerStatusWatch>()!;
        game.StepUntil(() => watch.LastCheckDone && watch.SecondsSinceCheck < 1, "a game-server check ends");
        game.Step(FramesAChange);

        var firstWears = new List<long>();
        var wornAgain = new List<string>();
        for (var change = 0; change < 2 * looks; change++)
        {
            var look = worn[change % looks];
            var before = ThreadAllocations.Start();
            cards[0].SetNewOutfit(FashionOutfitData.TryCreate(look), dataWasChanged: true);
            game.Step(FramesAChange);
            var bytes = ThreadAllocations.Now - before;
            Assert.True(Wears(cards[0], look), $"card 0 wears look {change % looks} after {FramesAChange} frames");
            if (change < looks)
                firstWears.Add(bytes);
            else if (bytes > Math.Min(WornAgainBound, firstWears[change % looks] / 4))
                wornAgain.Add($"look {change % looks} worn again: {bytes} B, its first wear {firstWears[change % looks]} B");
        }
        Assert.True(wornAgain.Count == 0, string.Join('\n', wornAgain));
    }

    /// <summary>The card's puppet wears exactly the look's pieces.</summary>
    private static bool Wears(AvatarExampleLoader card, FashionOutfitData look) =>
        card.Proxy is { OwnedAvatar: { } puppet } && puppet.IsInitialized() && !card.Proxy.OutfitChangeOccured
        && puppet.GetFashionPieces().Select(p => p.Identifier.StringID).Order().SequenceEqual(look.PieceSet.GetPieces(copy: false).Select(p => p.Identifier.StringID).Order());
}
