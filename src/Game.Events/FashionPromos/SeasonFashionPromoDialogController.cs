using Engine.UI;

namespace Fashion;

/// <summary>A season's outfit bundle: the fashion dialog with the season's name over the title.</summary>
public sealed class SeasonFashionPromoDialogController : FashionPromoDialogController
{
    public const string DefaultSeasonTitle = "Season look";

    public TextElement? SeasonTitle { get; set; }

    /// <summary>A look the season collection offers wears the look's theme over the season's.</summary>
    protected override Common.Skinning.SkinningConfig? GetSkinningConfig() =>
        Promo?.RunningData?.Source is Events2.SeasonCollection2Event season
            ? new() { NestedConfigs = [FashionDefinition?.Skinning ?? new(), season.GetSkinningConfig() ?? new()] }
            : base.GetSkinningConfig();

    public override void Initialize(Common.Promo promo, string? analyticsLocationOverride)
    {
        base.Initialize(promo, analyticsLocationOverride);
        if (SeasonTitle is not null)
            SeasonTitle.Text = Events2.SeasonPassEvent.Current is { } pass && pass.IsActive() && pass.GetEventTitleLocalized() is { Length: > 0 } title ? title : DefaultSeasonTitle;
    }
}
