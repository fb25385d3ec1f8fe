using System.Globalization;
using System.Text;
using Collection;
using Engine.Text;
using Engine.UI;
using Gacha;
using Gacha.Makeup;

namespace Events2;

/// <summary>What a makeup box holds: how many pieces of each completion bonus, and the chance the next draw gives each bonus.
/// A box with nothing left to win lists everything it can hold.</summary>
public sealed class MakeupGachaWhatsInsideDialog : GachaWhatsInsideDialog
{
    public const string TotalPrefix = "Total: ";
    public const string CrownInfix = "-crown: ";
    private const float LineSize = 24;
    private const float LinesHeight = 230;
    private const float LineSpacing = 1.15f;

    private readonly CalculateGachaWhatsInsideMakeup _calculateWhatsInside = new();

    public TextElement? AmountText { get; set; }
    public TextElement? ChancesText { get; set; }
    public TextElement? TotalRewardCountText { get; set; }
    public TextElement? SourceText { get; set; }

    public static MakeupGachaWhatsInsideDialog Create(Runtime runtime)
    {
        var dialog = CollectionDialogParts.Build<MakeupGachaWhatsInsideDialog>(runtime, "MakeupGachaWhatsInsideDialog", 140, 500, 560, "");
        var frame = dialog.Frame!;
        dialog.TotalRewardCountText = UiParts.Label(UiParts.Rect("Total", frame, 0, 168, 440, 36), "", 26, bold: false);
        dialog.AmountText = Column(frame, "Pieces", "IN THE BOX", -110);
        dialog.ChancesText = Column(frame, "Chances", WhatsInsideOdds.PerItemHeading, 110);
        dialog.SourceText = UiParts.Label(UiParts.Rect("Source", frame, 0, -232, 440, 30), "", 20, bold: false);
        return dialog;
    }

    /// <summary>A panel with a heading over a top-aligned text (eight lines at full size); both columns always share one size, so
    /// their lines stay level.</summary>
    private static TextElement Column(RectTransform frame, string name, string heading, float x)
    {
        var panel = UiParts.Rect(name, frame, x, -40, 200, 310);
        UiParts.Art(panel, "art/ui/panel").RaycastTarget = false;
        UiParts.Label(UiParts.Rect("Heading", panel, 0, 122, 180, 36), heading, 24);
        var text = UiParts.Label(UiParts.Rect("Lines", panel, 0, -15, 140, LinesHeight), "", LineSize, bold: false);
        text.Settings = text.Settings with { AutoSize = false, Horizontal = HorizontalAlignment.Left, Vertical = VerticalAlignment.Top, Wrap = false, LineSpacing = LineSpacing };
        return text;
    }

    public override void Initialize(GachaBox gacha, string displayName)
    {
        _calculateWhatsInside.Run(gacha, includeAllRewards: false);
        if (_calculateWhatsInside.ItemCounts.Count == 0)
            _calculateWhatsInside.Run(gacha, includeAllRewards: true);
        if (AmountText is not null)
            AmountText.Text = GetAmountText(_calculateWhatsInside.ItemCounts);
        if (ChancesText is not null)
            ChancesText.Text = GetChancesText(_calculateWhatsInside.RarityOdds);
        if (SourceText is not null && gacha.Config?.DisplaySource is { Length: > 0 } source)
            SourceText.Text = source;
        if (TotalRewardCountText is not null)
            TotalRewardCountText.Text = gacha.Config?.WhatsInsideText ?? "";
        if (TitleText is not null)
            TitleText.Text = displayName;
        FitColumns();
    }

    /// <summary>Both columns at the largest size, up to the full one, at which the longer of them fits its panel.</summary>
    private void FitColumns()
    {
        if (AmountText is null || ChancesText is null)
            return;
        var lines = Math.Max(AmountText.Text.Split('\n').Length, ChancesText.Text.Split('\n').Length);
        var size = Math.Min(LineSize, LinesHeight / (lines * LineSpacing));
        foreach (var column in new[] { AmountText, ChancesText })
            column.Settings = column.Settings with { Size = size, MaxSize = size };
    }

    /// <summary>"Total: n", then one line per bonus: "3-crown: 2".</summary>
    public static string GetAmountText(IReadOnlyList<ItemCount> counts)
    {
        var text = new StringBuilder(TotalPrefix).Append(counts.Sum(static c => c.Count).ToString(CultureInfo.InvariantCulture));
        foreach (var count in counts)
            text.Append('\n').Append(CultureInfo.InvariantCulture, $"{count.CompletionBonus}{CrownInfix}{count.Count}");
        return text.ToString();
    }

    /// <summary>One line per pool, each after a line break: "3-crown: 10%", the pool's share of all weights, halves to even.</summary>
    public static string GetChancesText(IReadOnlyList<RarityOdds> odds)
    {
        var total = odds.Sum(static o => (double)o.Weight);
        var text = new StringBuilder();
        foreach (var entry in odds)
            text.Append('\n').Append(CultureInfo.InvariantCulture, $"{entry.CompletionBonus}{CrownInfix}")
                .Append(WhatsInsideOdds.GetOddsText(total > 0 ? entry.Weight / total : 0));
        return text.ToString();
    }
}
