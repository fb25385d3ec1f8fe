/*
 * Shows the avatar, its clothes and the download dialogs in one scripted visit, for a window test
 * that reads the screenshots and the log. BeforeFrame drives it: it seeds the save as soon as
 * there is one, waits for a quiet menu, calls Plan once to queue the steps, and from then on
 * advances the script frame by frame. Pieces turns lists of ids into the sets that the seeded look
 * and the outfits need. The download steps come last because they make the content host fail and
 * remove the icon sheet.
 */
using App.Hosting;
using Engine.Assets;
using Engine.Backends.Raylib;
using Engine.Logging;
using Engine.UI;
using Fashion;

namespace App.Driver;

/// <summary>
/// A visit of the dressed avatar for window tests (--fashion-tour PREFIX): the first-run download panel
/// (PREFIX_predownload.png), then, with the panel closed, the player's saved PROFILE look on the home page
/// (PREFIX_menu_profile.png), the same avatar in three other outfits (PREFIX_outfit1..3.png), the baked portrait on the
/// profile page (PREFIX_profile_icon.png) and the looks page shown again after it (PREFIX_looks_again.png), the
/// PROFILE look's preview with the look ideas of the avatar bakery on the looks page (PREFIX_looks.png), a sheet of clothing icons
/// baked at run time (PREFIX_clothing_icons.png), then, with the content host set to fail, the download progress card
/// (PREFIX_download_progress.png) and the failed-download dialog with its retry (PREFIX_download_failed.png).
/// </summary>
public sealed class FashionTour(string screenshotPrefix) : IAppDriver, IWaitsForDownload
{
    /// <summary>
    /// Ids here and in the two lists below must be known to FashionPieceIdentifier, because the
    /// code takes the parsed value without a check and throws on an unknown one.
    /// </summary>
    private static readonly string[] ProfileLook =
        ["Top_RuffledPoetBlouse", "Bottom_TulleMidiSkirt", "Shoes_BalletFlats", "Wig_BouncyCurls", "Eyes_GoldenShimmer", "Lips_OmbreRose"];

    private static readonly string[][] Outfits =
    [
        ["Dress_CrystalCoutureGown", "Shoes_GlassSlippers", "Wig_PlatinumWaves", "Eyes_GlitterCascade", "Lips_HolographicGloss"],
        ["Top_CroppedDenimJacket", "Bottom_HighWaistJeans", "Shoes_CanvasSneakers", "Wig_SleekPonytail", "Eyes_CatEyeLiner", "Lips_CoralGloss"],
        ["Dress_MermaidGownSapphire", "Shoes_PatentStilettos", "Wig_RetroBeehive", "Eyes_SmokyCharcoal", "Lips_RubyMatte"],
    ];

    /// <summary>
    /// Twenty pieces fill five rows of four on the sheet. A sixth row would be centred at y = -370,
    /// beyond the 640-high panel, so a longer list needs a new layout.
    /// </summary>
    private static readonly string[] IconPieces =
    [
        "Top_CottonTee", "Top_StripedSailorShirt", "Top_SilkCamisole", "Top_VelvetOperaCoat", "Bottom_PleatedMiniSkirt", "Bottom_WideLegTrousers",
        "Bottom_BrocadeBallSkirt", "Bottom_LeatherPencilSkirt", "Dress_SundressDaisy", "Dress_WrapDressJade", "Dress_PolkaDotTeaDress", "Dress_CrystalCoutureGown",
        "Shoes_StrappySandals", "Shoes_ThighHighBoots", "Wig_RainbowMane", "Wig_PastelBob", "Eyes_GraphicNeon", "Eyes_NaturalLash", "Lips_BerryStain", "Lips_NudeBalm",
    ];

    private readonly TourScript _script = new();
    private bool _seeded;
    private bool _started;
    /// <summary>
    /// Raised by the bakers' callbacks, so it lags behind the number of icons requested until the
    /// baking is over.
    /// </summary>
    private int _iconsBaked;
    /// <summary>
    /// The time at which the menu was first found ready; null until then.
    /// </summary>
    private double? _menuSince;
    private bool _giftSeen;
    private Canvas? _iconSheet;

    /// <summary>
    /// The tour never reports itself done, so whatever runs it has to end the run.
    /// </summary>
    public bool IsDone => false;

    /// <summary>The tour asks for styles as a screen would that waits for them.</summary>
    public bool PlayerIsWaiting => true;

    public bool OpenFirstScene(Runtime runtime) => false;

    /// <summary>
    /// Seeding comes before the wait for the menu, so the look is saved before the tour photographs
    /// the avatar. Plan and the first Advance fall in different frames because of the return
    /// between them.
    /// </summary>
    public void BeforeFrame(int frame, RaylibWindow window)
    {
        if (!_seeded && FashionSaveData.Instance is { } save)
        {
            _seeded = true;
            Seed(save);
        }
        if (!_started)
        {
            // The gift check must stay last: the conditions stop at the first that holds, so its
            // four-second clock starts only when the menu is loaded, the avatar view is
            // initialized and the screen is visible.
            if (LoadingManager.Instance is not { IsMainMenuSceneActive: true, IsLoading: false } || FashionOutfitViewManager.Existing is not { IsInitialized: true }
                || !ScreenFader.IsApplicationVisible || !GiftDialogDealtWith())
                return;
            _started = true;
            Plan(window);
            return;
        }
        _script.Advance();
    }

    /// <summary>The daily gift opens over the menu first: the tour closes it, or goes on when none came within 4 seconds.</summary>
    private bool GiftDialogDealtWith()
    {
        // Set on the first call only. With a first call at 10.0 and no gift, the tour goes on once
        // the time passes 14.0. If a gift shows at 12.0 it is closed, and the tour goes on at the
        // first later frame that finds it no longer showing.
        _menuSince ??= Runtime.Current.Time.Time;
        var gift = Runtime.Current.Scenes.ActiveScene.RootObjects.Select(r => r.GetComponentInChildren<MainMenuScene>()).FirstOrDefault(m => m is not null)?.GiftDialog;
        if (gift is { IsDialogShowing: true })
        {
            _giftSeen = true;
            gift.CloseDialog();
            return false;
        }
        return _giftSeen || Runtime.Current.Time.Time - _menuSince > 4;
    }

    /// <summary>The player has dressed before: a saved avatar and a PROFILE look.</summary>
    private static void Seed(FashionSaveData save)
    {
        // The callback replaces the whole avatar through the ref parameter. Its InZazo status is
        // the one the outfit steps ask for later, so they dress this same body.
        save.ApplyAvatarChange((ref FashionAvatarData avatar) =>
            avatar = new FashionAvatarData(FashionAvatarSize.M, FashionAvatarTorso.Boobs, FashionAvatarHips.WideHips, FashionAvatarHair.Long, 0.15f, 0.3f, 0.6f,
                FashionAvatarStatus.InZazo));
        save.ApplyPieceSet(nameof(FashionOutfitSaveContext.PROFILE), Pieces(ProfileLook));
        Log.Info("[FashionTour] profile look saved");
    }

    private void Plan(RaylibWindow window)
    {
        Then(0.2, () => Runtime.Current.Scenes.ActiveScene.RootObjects.Select(r => r.GetComponentInChildren<DownloadIcon>()).First(i => i is not null)!.OnClick());
        Then(0.2, () =>
        {
            var predownload = InitializePredownloadProgress.GetInstance()!;
            Log.Info($"[FashionTour] predownload {predownload.CurrentState}, panel {(predownload.PanelVisible ? "shown" : "hidden")}");
            window.RequestScreenshot(screenshotPrefix + "_predownload.png");
        });
        // The panel has to be hidden before the menu pictures, or it would stand in front of the
        // avatar.
        Then(0.2, () => InitializePredownloadProgress.GetInstance()!.HidePanel());
        Then(1.5, () =>
        {
            var shown = FashionOutfitViewManager.GetOutfitView(FashionOutfitViewContext.MAIN)!.GetFashionPieces().Select(p => p.Identifier.StringID);
            // The ids are sorted so that the log text doesn't depend on the order in which the
            // view lists its pieces.
            Log.Info("[FashionTour] menu shows " + string.Join(",", shown.Order()));
            window.RequestScreenshot(screenshotPrefix + "_menu_profile.png");
        });
        for (var i = 0; i < Outfits.Length; i++)
        {
            // The steps run long after the loop has ended, when the shared i already equals
            // Outfits.Length. Copies made inside the loop give each step its own outfit and
            // number: the first gets Outfits[0] and the name outfit1.
            var pieces = Outfits[i];
            var index = i + 1;
            Then(0.2, () =>
            {
                var outfit = FashionOutfitData.TryCreate(FashionSaveData.Instance!.GetAvatarData(FashionAvatarStatus.InZazo), Pieces(pieces));
                // The result is dropped and nothing waits for the outfit to load; the two seconds
                // before the next step are what gives it time.
                _ = FashionOutfitViewManager.Existing!.InitializeOutfit(outfit, FashionOutfitViewContext.MAIN);
            });
            Then(2.0, () =>
            {
                Log.Info($"[FashionTour] outfit {index} shown");
                window.RequestScreenshot($"{screenshotPrefix}_outfit{index}.png");
            });
        }
        Then(0.2, () => MainMenuInputController.Instance?.GoToPageImmediate((int)MainMenuPageType.CENTER_LEFT));
        Then(3.0, () =>
        {
            Log.Info($"[FashionTour] looks page preview shown with look ideas baked {AvatarBakery.CurrentAvatarBakeryInstance?.BakesCompleted ?? 0} times");
            window.RequestScreenshot(screenshotPrefix + "_looks.png");
        });
        Then(0.2, () => MainMenuInputController.Instance?.GoToPageImmediate((int)MainMenuPageType.RIGHT));
        Then(1.5, () =>
        {
            Log.Info("[FashionTour] profile icon baked " + (ProfileIconBakery.CurrentProfileIconBakeryInstance?.BakesCompleted ?? 0) + " times");
            window.RequestScreenshot(screenshotPrefix + "_profile_icon.png");
        });
        Then(0.2, () => MainMenuInputController.Instance?.GoToPageImmediate((int)MainMenuPageType.CENTER_LEFT));
        // Soon after the page shows: the profile look's picture is there at once.
        Then(0.1, () =>
        {
            // Logs the same counter as the first visit to the looks page. Equal numbers mean that
            // no further bake was completed between the two.
            Log.Info($"[FashionTour] looks page shown again with look ideas baked {AvatarBakery.CurrentAvatarBakeryInstance?.BakesCompleted ?? 0} times");
            window.RequestScreenshot(screenshotPrefix + "_looks_again.png");
        });
        Then(0.2, () =>
        {
            MainMenuInputController.Instance?.GoToHomePageImmediate();
            ShowIconSheet();
        });
        Then(4.0, () =>
        {
            Log.Info($"[FashionTour] clothing icons baked {_iconsBaked}/{IconPieces.Length}");
            window.RequestScreenshot(screenshotPrefix + "_clothing_icons.png");
        });
        Then(0.2, StartFailingDownloads);
        Then(2.0, () =>
        {
            Log.Info("[FashionTour] download progress shown: " + DownloadDialogs()?.Progress?.ProgressText?.Text);
            window.RequestScreenshot(screenshotPrefix + "_download_progress.png");
        });
        Then(4.5, () =>
        {
            Log.Info("[FashionTour] download failure shown: " + DownloadDialogs()?.Failure?.IsDialogShowing);
            window.RequestScreenshot(screenshotPrefix + "_download_failed.png");
        });
        Then(0.2, () =>
        {
            // The failure rate goes back to zero before the retry button is pressed, so that the
            // retry isn't made to fail too. The delay of 1.2 seconds stays.
            GameAssets.For(Runtime.Current).Remote!.FailureRate = 0;
            DownloadDialogs()?.Failure?.DownloadButtonClick();
        });
    }

    private static FashionDownloadDialogs? DownloadDialogs() =>
        Runtime.Current.Scenes.SurvivorScene.RootObjects.Select(r => r.GetComponent<FashionDownloadDialogs>()).FirstOrDefault(d => d is not null);

    /// <summary>The content host fails every download, slowly: three styles not yet local are asked for, ahead of the look
    /// ideas' quiet downloads.</summary>
    private void StartFailingDownloads()
    {
        // The icon sheet would lie over the menu during the download pictures, so it is removed
        // first.
        if (_iconSheet is not null)
            Component.Destroy(_iconSheet.GameObject);
        var remote = GameAssets.For(Runtime.Current).Remote!;
        (remote.FailureRate, remote.DelaySeconds) = (1, 1.2f);
        var manager = FashionManager.Instance!;
        // Withdraws what the look ideas had asked for, so that their requests don't compete with
        // the three made below.
        foreach (var ideas in Runtime.Current.Scenes.ActiveScene.RootObjects.SelectMany(r => r.GetComponentsInChildren<LookIdeas>(true)))
            manager.UnrequestAssets(ideas);
        // Takes only styles whose assets are missing, since a local one would need no download.
        // There can be fewer than three, or none; the log gives the number.
        var stems = manager.ClothingCatalogue!.AllPieces.Select(p => p.StringID).Where(stem => !manager.DressAssetsExist(stem)).Take(3).ToList();
        Log.Info($"[FashionTour] asking for {stems.Count} styles while downloads fail");
        // Passing this as the requester is what brings PlayerIsWaiting into play.
        manager.RequestDressAssets(stems, null, null, this, keepAssetObject: false);
    }

    /// <summary>A panel over the menu with one baked icon per piece, 4 across.</summary>
    private void ShowIconSheet()
    {
        var canvas = _iconSheet = UiParts.Canvas(Runtime.Current, "ClothingIconSheet", 60);
        var panel = UiParts.Rect("Sheet", canvas, 0, 0, 500, 640);
        UiParts.Art(panel, "art/ui/panel");
        UiParts.Label(UiParts.Rect("Title", panel, 0, 280, 440, 50), "New in the wardrobe", 32);
        var body = FashionSaveData.Instance!.GetAvatarData();
        for (var i = 0; i < IconPieces.Length; i++)
        {
            // A null container leaves its cell out, and as the position comes from i, the sheet
            // then has a gap there instead of closing up.
            var container = IconBaker.RequestIcon(new FashionPieceData(FashionPieceIdentifier.FromStringID(IconPieces[i])!.Value, 1), body, true, () => _iconsBaked++);
            if (container is null)
                continue;
            // Cells are 104 wide and 112 apart, which leaves gaps of 8. For i = 6 the column is 2
            // and the row 1, so x = -168 + 224 = 56 and y = 190 - 112 = 78.
            var cell = UiParts.Rect("Cell" + i, panel, -168 + i % 4 * 112, 190 - i / 4 * 112, 104, 104);
            UiParts.Art(cell, "art/ui/panel").RaycastTarget = false;
            container.Transform.SetParent(cell.Transform, keepWorldPose: false);
            var rect = container.GetComponent<RectTransform>()!;
            // Stretching comes after SetParent because the margins are meant against the cell: 6
            // on each side leaves 92 of its 104.
            rect.Stretch(6, 6, 6, 6);
        }
    }

    private static FashionPieceSetData Pieces(IEnumerable<string> ids)
    {
        var set = new FashionPieceSetData();
        foreach (var id in ids)
        {
            var identifier = FashionPieceIdentifier.FromStringID(id)!.Value;
            // Pieces for eyes, lips and background are given level 1, the others level 2.
            var singleLevel = identifier.Slot is FashionPieceSlot.Eyes or FashionPieceSlot.Lips or FashionPieceSlot.Background;
            set.ApplyPiece(new FashionPieceData(identifier, singleLevel ? 1 : 2));
        }
        return set;
    }

    private void Then(double seconds, Action step) => _script.Then(seconds, step);
}
