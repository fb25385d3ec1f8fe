using Engine.UI;

namespace Fashion;

/// <summary>A season's outfit bundle: the fashion dialog with the season's name over the title.</summary>
public sealed class SeasonFashionPromoDialogController : FashionPromoDialogController
{
    public const string DefaultSeasonTitle = "Season look";

    public TextElement? SeasonTitle { get; set; }

    public override void Initialize(Common.Promo promo, string? analyticsLocationOverride)
    {
        base.Initialize(promo, analyticsLocationOverride);
        if (SeasonTitle is not null)
            SeasonTitle.Text = Events2.SeasonPassEvent.Current is { } pass && pass.IsActive() && pass.GetEventTitleLocalized() is { Length: > 0 } title ? title : DefaultSeasonTitle;
    }
}
