using Common.Skinning;
using Engine.UI;

namespace Events2;

/// <summary>An earlier season's collection: its header and portrait, its name, its looks in the season layout, and how many of
/// its pieces were collected. The back button destroys it.</summary>
public sealed class PreviousSeasonCollection2Dialog : BasePopupDialogController
{
    public Button? BackButton { get; set; }
    public TextElement? PageTitle { get; set; }
    public SeasonHeader? Header { get; set; }
    public SeasonPortrait? Portrait { get; set; }
    public SkinningUI? SkinningUI { get; set; }
    public SeasonCollection2UI? SeasonCollectionUI { get; set; }
    public Collection.UpgradeProgressView? Progress { get; set; }

    public SeasonCollection2? Season { get; private set; }

    public void OnCreated() => BackButton?.OnClick.AddListener(Teardown);

    /// <summary>Opens the dialog and fills it with the season.</summary>
    public void Populate(SeasonCollection2 season)
    {
        Season = season;
        base.OpenDialog();
        var skin = season.GetSkinningConfig();
        SkinningUI?.Run(skin);
        Header?.Initialize(season, skin);
        Portrait?.Initialize(skin);
        if (PageTitle is not null)
            PageTitle.Text = season.GetDisplayName();
        SeasonCollectionUI?.Initialize(season);
        Progress?.Show(season.GetUnlockedCount(), season.GetTotalCount());
    }

    public void Teardown() => DestroyDialog(true);
}
