using System.Globalization;
using Engine.UI;

namespace Events2;

/// <summary>A banner with the season's name and how many of its pieces are collected.</summary>
public sealed class SeasonCollection2BannerUI : Component
{
    private bool _isShowing;

    public TextElement? TitleText { get; set; }
    public TextElement? CountText { get; set; }

    public bool IsShowing => _isShowing;

    /// <summary>Shows the running season's name and its collected and total pieces as "n/m".</summary>
    public void SetUpWithoutChecks(SeasonCollection2Event season)
    {
        if (TitleText is not null)
            TitleText.Text = season.SeasonCollection?.GetDisplayName() ?? season.GetDisplayName();
        if (CountText is not null)
            CountText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", season.GetAlreadyPurchasedCount(), season.GetTotalRewardCount());
        GameObject.SetActive(true);
        _isShowing = true;
    }

    public void Hide()
    {
        GameObject.SetActive(false);
        _isShowing = false;
    }
}
