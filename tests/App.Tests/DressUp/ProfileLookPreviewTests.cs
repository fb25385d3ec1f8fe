using App.Tests.EndToEnd;
using App.Tests.Support;
using Engine.Rendering;
using Fashion;
using static App.Tests.DressUp.DressingRoom;

namespace App.Tests.DressUp;

/// <summary>The looks page card's picture of the saved look (a new player's, nothing saved yet): there whenever the page shows,
/// kept while the page is left for another page or the dressing room, and given back with the menu.</summary>
public sealed class ProfileLookPreviewTests
{
    /// <summary>Frames from the page settling within which the picture must be drawn again.</summary>
    private const int ShownWithinFrames = 3;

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

    [Fact]
    public async Task The_looks_page_shown_again_draws_its_last_picture_at_once_redraws_a_look_saved_while_it_hid_and_gives_it_back_with_the_menu()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var preview = menu.GameObject.GetComponentsInChildren<ProfileLookPreview>(true).Single().View!;
        RenderTexture? rendered = null;
        var renders = 0;
        preview.Rendered += view => (rendered, renders) = (view.RenderTexture, renders + 1);
        GoTo(game, menu, MainMenuPageType.CENTER_LEFT);
        game.StepUntil(() => Drawn(game, preview, rendered), "the card first shows the look");

        foreach (var away in new[] { MainMenuPageType.RIGHT, MainMenuPageType.LEFT, MainMenuPageType.CENTER })
        {
            GoTo(game, menu, away);
            game.Step(30);
            GoTo(game, menu, MainMenuPageType.CENTER_LEFT);
            game.Step(ShownWithinFrames);
            Assert.True(Drawn(game, preview, rendered), $"back from {away}, the card draws its last picture within {ShownWithinFrames} frames");
        }

        var idea = FashionPieceSetData.TryCreate(game.Find<LookIdeas>()!.Cards.First().GetCurrentOutfit()!.PieceSet);
        Assert.NotEqual(idea, preview.OutfitData!.PieceSet);
        GoTo(game, menu, MainMenuPageType.RIGHT);
        var rendersBefore = renders;
        // Saved inside a frame, as the game saves a look, so the views' awaits come back on the frame loop.
        game.Runtime.AtEndOfFrame(() => FashionSaveData.Instance!.ApplyPieceSet(nameof(FashionOutfitSaveContext.PROFILE), idea));
        game.Step();
        GoTo(game, menu, MainMenuPageType.CENTER_LEFT);
        game.StepUntil(() => renders > rendersBefore && Drawn(game, preview, rendered), "the look saved while the page hid is drawn");
        Assert.Equal(idea, preview.OutfitData!.PieceSet);

        var kept = rendered!;
        GoTo(game, menu, MainMenuPageType.CENTER);
        MenuVisit.EnterLevel(game, menu);
        game.StepUntil(() => !menu.IsAlive(), "the menu is left for the level");
        Assert.True(kept.IsReleased, "the card's texture is given back with the menu");
    }

    private static void GoTo(HeadlessGame game, MainMenuScene menu, MainMenuPageType page)
    {
        game.Tap(game.Runtime.Scenes.LoadedScenes.SelectMany(static s => s.RootObjects)
            .SelectMany(static r => r.GetComponentsInChildren<MainMenuPageButton>(true)).First(b => b.NextPage == page));
        game.StepUntil(() => menu.Pages!.GetCurrentPageIndex() == (int)page && menu.Pages.IsSwipeSettled, page + " shows");
    }

    /// <summary>The last frame drew the card's image opaque from the texture its last render went into, which still holds it.</summary>
    private static bool Drawn(HeadlessGame game, FashionOutfitUIView preview, RenderTexture? rendered) =>
        rendered is { IsReleased: false } && preview.RawImage!.Texture == rendered.Texture
        && ((HeadlessRenderBackend)game.Runtime.Renderer.Backend).LastFrame.Any(c => c.Kind == "texture" && c.Texture == rendered.Name && c.Target is null && c.Color.A == 255);

    private static bool Shown(ProfileLookPreview preview) =>
        preview.View is { RenderTexture: { } texture, RawImage: { } image, OutfitData: not null } && image.Texture == texture.Texture && image.Color.A == 255;
}
