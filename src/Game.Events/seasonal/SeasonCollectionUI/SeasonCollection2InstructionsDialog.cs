using System.Globalization;
using Engine.Assets;
using Engine.UI;

namespace Events2;

/// <summary>How the season collection works, with the season's token picture and the share of tokens that turns into cash at
/// the season's end. The view manager keeps one and reopens it, so each opening reads the running season again.</summary>
public sealed class SeasonCollection2InstructionsDialog : BasePopupDialogController
{
    public const string CashConversionFormat = "Tokens left when the season ends turn into cash: {0}% of them.";

    public List<Image> TokenIcons { get; } = [];
    public TextElement? CashConversionText { get; set; }

    public override void OpenDialog()
    {
        if (EventsManager.Instance?.GetEvent<SeasonCollection2Event>() is { } season)
        {
            if (season.GetTokenIcon() is { } address && GameAssets.For(Runtime).LoadSprite(address, out _) is { } sprite)
                TokenIcons.ForEach(icon => icon.Sprite = sprite);
            if (CashConversionText is not null && season.Config is { } config)
                CashConversionText.Text = string.Format(CultureInfo.InvariantCulture, CashConversionFormat, TokenConversion.PercentText(config.CashConversionRate));
        }
        base.OpenDialog();
    }
}
