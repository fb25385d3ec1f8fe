/*
 * Builds the dialog's whole widget tree in code and hands the parts that change later to the
 * dialog component. Create makes the shell first, because everything except the currency bar hangs
 * from its frame, then adds banners, level icons, piece details, upgrade strip and source list
 * from top to bottom. Texts that depend on the piece start empty, and the season banner and
 * upgrade strip start inactive, so the result is a blank layout to be filled before use.
 */
using Common.Skinning;
using Engine.Rendering;
using Engine.UI;
using Fashion;

namespace Collection;

/// <summary>Lays out the fashion piece info dialog: banner, the level icons' place, the level rows with the next level's price,
/// and the where-to-find list.</summary>
public static class FashionPieceInfoDialogTemplate
{
    public const string ObjectName = "FashionPieceCollectionItemInfoDialog";
    public const string UpgradeButtonName = "UpgradeButton";

    /// <summary>Over the dressing room and the reward road, under the piece-upgrade dialog it opens.</summary>
    public const int SortingOrder = 240;

    private const float Width = 520;
    private const float Height = 840;

    public static FashionPieceCollectionItemInfoDialog Create(Runtime runtime)
    {
        var dialog = CollectionDialogParts.Build<FashionPieceCollectionItemInfoDialog>(runtime, ObjectName, SortingOrder, Width, Height, "");
        var frame = dialog.Frame!;
        // Raised so that the currency bar across the foot of the screen stays clear of it.
        frame.AnchoredPosition = new System.Numerics.Vector2(0, 38);
        CurrencyBarParts.AddTo(dialog, [CurrencyType.CURRENCY_1, CurrencyType.CURRENCY_2], anchorY: 0);
        dialog.SkinningUI = ThemeSkin.AddTo(dialog.GameObject, frame.GetComponent<Image>());
        dialog.DefaultBannerParent = Banner(frame, "DefaultBanner", "art/ui/badge_teal", "Wardrobe piece", out _).GameObject;
        // Banner puts both banners in the same spot, so the season one is switched off below and
        // only the default one shows at first.
        var season = Banner(frame, "SeasonBanner", "art/ui/badge_gold", "", out var seasonText);
        dialog.SeasonBannerParent = season.GameObject;
        dialog.SeasonBannerText = seasonText;
        season.GameObject.SetActive(false);

        var glow = UiParts.Rect("Glow", frame, 0, 162, 250, 250);
        // The glow is decoration and must not catch taps. The level icons are its children, so
        // moving or hiding the glow takes them along.
        UiParts.Art(glow, "art/ui/badge_pink", ImageType.Simple).RaycastTarget = false;
        dialog.RewardParent = UiParts.Rect("LevelIcons", glow, 0, 0, 220, 220);

        var detailRect = UiParts.Rect("PieceDetail", frame, 0, -14, 460, 120);
        var rows = UiParts.Rect("Rows", detailRect, 0, 14, 80, 80);
        var progress = UiParts.Label(UiParts.Rect("Progress", detailRect, 0, -48, 300, 30), "", 22, bold: false);
        // ViewParent is the object that the component itself sits on, so hiding it hides the rows
        // and the progress text together.
        dialog.PieceDetail = detailRect.GameObject.AddComponent<FashionPieceDetail>(d => (d.ViewParent, d.LevelDisplayParent, d.ProgressText) = (detailRect.GameObject, rows, progress));

        var strip = UiParts.Rect(UpgradeButtonName, frame, 0, -110, 220, 70);
        UiParts.Art(strip, "art/ui/button_gold");
        dialog.UpgradeButton = PurchaseButton.Add(strip, (-60, 2, 44), (24, 3, 130, 48), 30);
        dialog.UpgradeButton.Button!.OnClick.AddListener(dialog.OnUpgradeClicked);
        // Hides the strip rather than the button alone, so the gold art goes too; showing the
        // button later means activating this object.
        strip.GameObject.SetActive(false);

        // Room for three source lines inside the frame.
        var panel = UiParts.Rect("WhereToFind", frame, 0, -290, 460, 290);
        UiParts.Label(UiParts.Rect("Heading", panel, 0, 120, 420, 36), "Where to find", 26);
        var lines = UiParts.Rect("Lines", panel, 0, -7, 460, 210);
        dialog.WhereToFindUI = panel.GameObject.AddComponent<WhereToFindUI>(w => w.SourceParent = lines);
        return dialog;
    }

    /// <summary>
    /// Passes the text element out so that the caller can keep it and change the caption later.
    /// </summary>
    private static RectTransform Banner(RectTransform frame, string name, string art, string caption, out TextElement text)
    {
        var banner = UiParts.Rect(name, frame, 0, 322, 300, 46);
        UiParts.Art(banner, art, ImageType.Simple).RaycastTarget = false;
        text = UiParts.Label(UiParts.Rect("Text", banner, 0, 2, 280, 36), caption, 24, colour: Color.White);
        return banner;
    }
}
