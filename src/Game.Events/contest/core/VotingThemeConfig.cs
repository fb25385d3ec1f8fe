using Common.Skinning;

namespace Events2;

/// <summary>A round's theme: its name, the skin of the contest screens and its promotions.</summary>
public sealed class VotingThemeConfig
{
    public string Name = "";
    public SkinningConfig SkinningConfig = new();
    public List<string> PromoIds = [];
    public List<string> AssociatedPromoIds = [];

    public static VotingThemeConfig FromServer(TournamentTheme theme) => new()
    {
        Name = theme.Name ?? "",
        SkinningConfig = new SkinningConfig { BaseSkinningConfigs = new SkinningKeys(theme.SkinningKeys ?? []) },
        PromoIds = theme.PromoIds ?? [],
        AssociatedPromoIds = theme.AssociatedPromoIds ?? [],
    };
}
