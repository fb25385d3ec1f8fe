using Common;
using Common.Skinning;
using Engine.Hosting;
using Fashion;

namespace Game.Tests.Fashion.Upgrade;

/// <summary>A bought look's summary wears the header of the look's kind: a season look the season's, titled by the running
/// pass when one runs, a contest look the contest's, also under the older name contest looks are still read by.</summary>
public sealed class BoughtLookSummaryTests
{
    /// <summary>Each row: the look, the pass title the running season gives (none without a season), the headers shown
    /// (season, contest) and the season header's subtitle (none when it does not show).</summary>
    public static TheoryData<string, string?, bool, bool, string?> Looks => new()
    {
        { nameof(PromoConfig_FashionSeason), "Winter Couture", true, false, "Winter Couture" },
        { nameof(PromoConfig_FashionSeason), null, true, false, "Season look" },
        { nameof(PromoConfig_FashionSeason), "", true, false, "Season look" },
        { nameof(PromoConfig_FashionZelpOrZado), "Winter Couture", false, true, null },
        { nameof(FashionPromoConfigData), null, false, true, null },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void The_summary_shows_the_header_of_the_looks_kind(string look, string? passTitle, bool seasonHeader, bool contestHeader, string? subtitle)
    {
        using var host = new HeadlessHost();
        if (passTitle is not null)
            host.Runtime.Singletons.Register<IRunningSeason>(new Season(passTitle));
        var summary = FashionPromoSummaryViewBuilder.Build(UiParts.Stretched("Frame", UiParts.Canvas(host.Runtime, "Dialog", 10)));

        summary.SkinForPromoType(Bundle(look));

        Assert.Equal((seasonHeader, contestHeader), (summary.SeasonHeader!.Root.ActiveSelf, summary.ZovHeader!.Root.ActiveSelf));
        Assert.Equal(subtitle, seasonHeader ? summary.SeasonHeader.Subtitle!.Text : null);
    }

    private static PromoConfig_Fashion Bundle(string type) => type switch
    {
        nameof(PromoConfig_FashionSeason) => new PromoConfig_FashionSeason(),
        nameof(PromoConfig_FashionZelpOrZado) => new PromoConfig_FashionZelpOrZado(),
        _ => new FashionPromoConfigData(),
    };

    private sealed class Season(string passTitle) : IRunningSeason
    {
        public string? CollectionName => null;

        public string? PassTitle => passTitle;

        public string? ChestSkin => null;

        public SkinningConfig PassSkinning => new();

        public bool IsRunningSeasonLook(Collection.Collection collection) => false;
    }
}
