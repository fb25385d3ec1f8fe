using App.Tests.EndToEnd;
using App.Tests.Support;
using Fashion;
using static App.Tests.DressUp.DressingRoom;

namespace App.Tests.DressUp;

/// <summary>The looks page card's picture of the saved look (a new player's, nothing saved yet): there whenever the page shows,
/// though the page gives the picture back each time it is left for another page or the dressing room.</summary>
public sealed class ProfileLookPreviewTests
{
    [Fact]
    public async Task The_looks_card_shows_the_look_on_every_visit_of_the_page_and_after_the_dressing_room_closes_unsaved()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var preview = menu.GameObject.GetComponentsInChildren<ProfileLookPreview>(true).Single();

        for (var visit = 1; visit <= 2; visit++)
        {
            GoTo(game, menu, MainMenuPageType.CENTER_LEFT);
            game.StepUntil(() => Shown(preview), $"the card shows the look on visit {visit} of the page");
            GoTo(game, menu, MainMenuPageType.CENTER);
        }
        var room = OpenFromLooksPage(game, menu);
        game.Tap(room.CloseButton!);
        WaitClosed(game);
        game.StepUntil(() => Shown(preview), "the card shows the look after the dressing room");
    }

    private static void GoTo(HeadlessGame game, MainMenuScene menu, MainMenuPageType page)
    {
        game.Tap(game.Runtime.Scenes.LoadedScenes.SelectMany(static s => s.RootObjects)
            .SelectMany(static r => r.GetComponentsInChildren<MainMenuPageButton>(true)).First(b => b.NextPage == page));
        game.StepUntil(() => menu.Pages!.GetCurrentPageIndex() == (int)page && menu.Pages.IsSwipeSettled, page + " shows");
    }

    private static bool Shown(ProfileLookPreview preview) =>
        preview.View is { RenderTexture: { } texture, RawImage: { } image, OutfitData: not null } && image.Texture == texture.Texture && image.Color.A == 255;
}
