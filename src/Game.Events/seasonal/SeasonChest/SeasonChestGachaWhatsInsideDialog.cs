/*
 * Shows the contents and odds of a gacha box in a dialog built in code. Create lays out the frame
 * with empty texts and two empty sections, then Initialize fills them for one box. The calculator
 * sorts the box's prizes into clothing pools and single rewards, and each result becomes one row
 * with its name, odds and count. Initialize must follow Create, since it writes into the parts and
 * row parents made there.
 */
using System.Globalization;
using Collection;
using Common.Skinning;
using Engine.UI;
using Gacha;

namespace Events2;

/// <summary>What a box can give: its clothing rows by rarity (with how many pieces are left to win) and its other prizes, each
/// with the chance the next opening's draw gives it; the frame takes the box's skin. The season chest and the shop's boxes use it.</summary>
public sealed class SeasonChestGachaWhatsInsideDialog : GachaWhatsInsideDialog
{
    private const float RowStep = 52;
    private readonly CalculateGachaWhatsInsideSeason _calculateWhatsInside = new();

    public TextElement? TotalRewardCountText { get; set; }
    public TextElement? SourceText { get; set; }
    public TextElement? PerItemText { get; set; }
    public RectTransform? FashionPiecesElementParent { get; set; }
    public GameObject? NoFashionPiecesParent { get; set; }
    public RectTransform? OtherPiecesElementParent { get; set; }
    public SkinningUI? Skinner { get; set; }
    public GameObject? FashionPiecesParent { get; set; }
    public GameObject? OtherPiecesParent { get; set; }
    /// <summary>
    /// Searches the dialog's children on every read, so it reflects the rows built so far and is
    /// empty before Initialize.
    /// </summary>
    public IReadOnlyList<WhatsInsideElementUI> Elements => [.. GameObject.GetComponentsInChildren<WhatsInsideElementUI>()];

    public static SeasonChestGachaWhatsInsideDialog Create(Runtime runtime)
    {
        var dialog = CollectionDialogParts.Build<SeasonChestGachaWhatsInsideDialog>(runtime, "SeasonChestGachaWhatsInsideDialog", 140, 500, 760, "");
        var frame = dialog.Frame!;
        dialog.Skinner = ThemeSkin.AddTo(dialog.GameObject, frame.GetComponent<Image>());
        dialog.TotalRewardCountText = UiParts.Label(UiParts.Rect("Total", frame, 0, 270, 440, 36), "", 26, bold: false);
        (dialog.FashionPiecesParent, dialog.FashionPiecesElementParent) = Section(frame, "FashionPieces", "Clothing pieces", 220);
        // Attached to the frame rather than to the clothing section, so it can still show when
        // that section is hidden.
        dialog.NoFashionPiecesParent = UiParts.Label(UiParts.Rect("NoPieces", frame, 0, 150, 440, 40), "Every piece is won!", 24, bold: false).GameObject;
        (dialog.OtherPiecesParent, dialog.OtherPiecesElementParent) = Section(frame, "OtherPieces", "Other prizes", -60);
        dialog.PerItemText = UiParts.Label(UiParts.Rect("PerItem", frame, 0, -285, 440, 30), "", 20, bold: false);
        dialog.SourceText = UiParts.Label(UiParts.Rect("Source", frame, 0, -320, 440, 30), "", 20, bold: false);
        CurrencyBarParts.AddTo(dialog, [CurrencyType.CURRENCY_2, CurrencyType.CURRENCY_4]);
        return dialog;
    }

    /// <summary>A heading with the parent of its rows under it; hiding the section hides both.</summary>
    private static (GameObject Section, RectTransform Rows) Section(RectTransform frame, string name, string heading, float y)
    {
        var section = UiParts.Rect(name, frame, 0, y, 440, 36);
        UiParts.Label(UiParts.Rect("Heading", section, 0, 0, 440, 36), heading, 28);
        // The rows' parent is a child of the section, 30 below the heading, and row positions
        // count down from it.
        return (section.GameObject, UiParts.Rect("Rows", section, 0, -30, 440, 10));
    }

    /// <summary>
    /// Adds rows without removing earlier ones, so it is meant to run once on a newly created
    /// dialog.
    /// </summary>
    public override void Initialize(GachaBox gacha, string displayName)
    {
        // Has to run first: the section visibility and the rows below all read the pools it fills.
        _calculateWhatsInside.Run(gacha, includeAllRewards: false);
        Skinner?.Run(ThemeSkin.WithDefaults(gacha.GetSkinningConfig()));
        if (TitleText is not null)
            TitleText.Text = displayName;
        if (TotalRewardCountText is not null)
            TotalRewardCountText.Text = gacha.Slots.Count.ToString(CultureInfo.InvariantCulture) + " ITEMS";
        if (PerItemText is not null)
            PerItemText.Text = WhatsInsideOdds.PerItemNote(gacha.Slots.Count);
        // A box without a display source leaves the line as the empty text set in Create.
        if (SourceText is not null && gacha.Config?.DisplaySource is { Length: > 0 } source)
            SourceText.Text = source;
        // The clothing section and the "Every piece is won!" note are opposites, so exactly one of
        // them is shown. The other prizes have no such note; their section just disappears.
        FashionPiecesParent?.SetActive(_calculateWhatsInside.AllFasionPools.Count > 0);
        NoFashionPiecesParent?.SetActive(_calculateWhatsInside.AllFasionPools.Count == 0);
        OtherPiecesParent?.SetActive(_calculateWhatsInside.AllSingleRewardPools.Count > 0);
        // Half a step puts the first row's centre at -26, and the next follow at -78 and -130.
        var y = -RowStep / 2;
        foreach (var row in _calculateWhatsInside.AllFasionPools)
        {
            WhatsInsideElementUI.Build(FashionPiecesElementParent!, y).Show(row.GetDisplayName().ToUpperInvariant(), row.Odds,
                row.GetItemCount(gacha, false).ToString(CultureInfo.InvariantCulture) + " left");
            y -= RowStep;
        }
        // Starts over at -26, because these rows hang from their own parent and do not continue
        // the clothing list.
        y = -RowStep / 2;
        foreach (var row in _calculateWhatsInside.AllSingleRewardPools)
        {
            WhatsInsideElementUI.Build(OtherPiecesElementParent!, y).Show(row.GetDisplayName(), row.Odds, QuantityText(row.Reward));
            y -= RowStep;
        }
    }

    /// <summary>
    /// A quantity reward of 5 gives "x5"; another kind of reward, or null, gives an empty text, so
    /// its row shows no count.
    /// </summary>
    private static string QuantityText(Reward? reward) => reward is QuantityReward quantity ? "x" + quantity.Quantity.ToString(CultureInfo.InvariantCulture) : "";
}
