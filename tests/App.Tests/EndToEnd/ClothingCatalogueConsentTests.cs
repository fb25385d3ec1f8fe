using App.Tests.Support;
using Fashion;

namespace App.Tests.EndToEnd;

/// <summary>The clothing catalogue is downloaded content: a new device asks for it only once the player has agreed to downloads on
/// the first-run popup, and the fashion side serves the shipped content meanwhile, so nothing waits on it; a device that agreed
/// before loads it as it starts. Through the App's composition with its embedded server and the content host.</summary>
public sealed class ClothingCatalogueConsentTests() : DataFolderTest("cc-catalogue-consent")
{
    private const string CatalogueRead = "[Assets] Remote catalogue 'v2_1_r/catalog_0.1.json'";
    private const string ClothingCatalogueDownloaded = "Downloaded 'Fashion/Items/ClothingCatalog'";
    private const int FramesWhileAsked = 180;

    [Fact]
    public async Task A_new_device_downloads_the_catalogue_only_after_the_download_consent_and_starts_either_way()
    {
        await using var game = await HeadlessGame.StartAsync(data, firstRun: true);
        game.StepUntil(() => game.Find<PermissionSheet>() is { IsShowing: true }, "the notification prompt shows");
        game.Tap(game.Find<PermissionSheet>()!.AllowButton!);
        game.Tap(WaitForConsent<PrivacyPolicyPopupHandler>(game).AgreeButton!);
        var download = WaitForConsent<DownloadAgreementPopup>(game);
        game.Step(FramesWhileAsked);

        Assert.DoesNotContain(CatalogueRead, game.Log);
        Assert.DoesNotContain(ClothingCatalogueDownloaded, game.Log);
        Assert.True(FashionManager.Instance is { Initialized: true, RemoteCatalogueDone: false, ClothingCatalogue: null },
            "the fashion side waits on the download consent instead of serving the shipped content");

        game.Tap(download.AgreeButton!);
        game.StepUntil(() => FashionManager.Instance is { RemoteCatalogueDone: true }, "the catalogue loads after the consent");
        AvatarCreationSteps.WaitFor<StartAvatarCreationState>(game);

        Assert.NotNull(FashionManager.Instance!.ClothingCatalogue);
        LogOrder.AssertInOrder(game.Log, ["[Consent] BackgroundDownload_Popup accepted", CatalogueRead, ClothingCatalogueDownloaded]);
    }

    [Fact]
    public async Task A_device_that_agreed_before_loads_the_catalogue_as_it_starts_and_reaches_the_menu()
    {
        await using var game = await HeadlessGame.StartAsync(data);
        MenuVisit.Settle(game, visit: 1);

        Assert.True(FashionManager.Instance is { Initialized: true, RemoteCatalogueDone: true, ClothingCatalogue: not null });
        Assert.Contains(CatalogueRead, game.Log);
        Assert.DoesNotContain("The clothing catalogue waits for the player's download consent", game.Log);
    }

    private static T WaitForConsent<T>(HeadlessGame game) where T : ConsentPopup
    {
        game.StepUntil(() => game.Find<T>() is { IsShowing: true }, typeof(T).Name + " shows");
        return game.Find<T>()!;
    }
}
