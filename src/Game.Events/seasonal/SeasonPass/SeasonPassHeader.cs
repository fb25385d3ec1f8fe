/*
 * Puts a season pass's skin and title on a screen header; Initialize does both, and either can be
 * refreshed alone. Missing input leaves what is already displayed.
 */
using Common.Skinning;
using Engine.UI;

namespace Events2;

/// <summary>The small header of the season screens: the pass's skin and title.</summary>
public sealed class SeasonPassHeader : Component
{
    public SkinningUI? SkinningUI { get; set; }
    public TextElement? TitleText { get; set; }
    public TextElement? OptionalTitleTextShadow { get; set; }

    public void Initialize(SkinningConfig? skinningConfig, string titleTextLocalized)
    {
        RunSkinning(skinningConfig);
        SetHeader(titleTextLocalized);
    }

    public void RunSkinning(SkinningConfig? skinningConfig)
    {
        // A null configuration keeps the current skin.
        if (SkinningUI is not null && skinningConfig is not null)
            SkinningUI.Run(skinningConfig);
    }

    public void SetHeader(string titleTextLocalized)
    {
        // An empty title never blanks the header, and the shadow is written only together with the
        // main text so the two match.
        if (TitleText is null || string.IsNullOrEmpty(titleTextLocalized))
            return;
        TitleText.Text = titleTextLocalized;
        if (OptionalTitleTextShadow is not null)
            OptionalTitleTextShadow.Text = titleTextLocalized;
    }
}
