using Common.Skinning;

namespace Events2;

/// <summary>The season collection's info, skinned as the season pass: how the collection fills and its upgrade progress.</summary>
public sealed class SeasonCollectionInfoDialog : CollectionProgressInfoDialog
{
    public SkinningUI? SkinningUI { get; set; }
    public SeasonPassEvent? SeasonEvent { get; private set; }

    public void InitDialog(SeasonPassEvent? seasonEvent, Collection.Collection? collection)
    {
        SeasonEvent = seasonEvent;
        SkinDialog(seasonEvent?.GetSkinningConfig());
        SetupProgressBar(collection);
    }

    public void SkinDialog(SkinningConfig? config)
    {
        if (config is not null && SkinningUI is not null)
            SkinningUI.Run(config);
    }
}
