/*
 * Fills a summary panel with prize icons and crown progress, leaving the choice of content to
 * subclasses. GachaShowSummaryState hands over the dialog first, then calls SetUpSummaryScreen,
 * whose overrides use the two protected helpers and activate the panel themselves. The base
 * version does nothing, so the panel stays as it was.
 */
using System.Globalization;
using Common.ChestRewardDialog;
using Engine.UI;
using Fashion;

namespace Gacha;

/// <summary>The summary of a box opening: its prizes as icons in a grid and a crown bar. Hidden until set up.</summary>
public class GachaRewardSummaryUI : Component
{
    public List<TextElement> TitleTexts { get; } = [];
    public RectTransform? CollectionGridParent { get; set; }
    public Image? CrownProgressBarFill { get; set; }
    public TextElement? CrownProgressBarText { get; set; }
    public ChestRewardDialog? ParentDialog { get; private set; }

    /// <summary>The box summed up when no chest dialog holds the summary.</summary>
    public GachaBox? ShownBox { get; set; }

    protected override void Start()
    {
        // Hides only a panel with no dialog or box yet, so one set up before Start stays visible.
        if (ParentDialog is null && ShownBox is null)
            GameObject.SetActive(false);
    }

    public void SetParentDialog(ChestRewardDialog dialog) => ParentDialog = dialog;

    public virtual void SetUpSummaryScreen(List<Reward> newRewards)
    {
    }

    protected void SetUpSummaryRewardIcons(List<Reward> newRewards, bool showCrownCount)
    {
        if (CollectionGridParent is null)
            return;
        // Iterates over a copy because destroying children can change the list; clearing first
        // keeps repeated set-ups from piling up icons.
        foreach (var child in CollectionGridParent.Transform.Children.ToList())
            Destroy(child.GameObject);
        foreach (var reward in newRewards)
        {
            var cell = UiParts.Rect("Prize", CollectionGridParent, 0, 0, 104, 104);
            if (RewardsManager.Instance?.CreateRewardIcon(reward, cell) is not { } icon)
                continue;
            icon.SetParent(cell);
            if (icon is FashionPieceRewardIcon piece)
                piece.ShowAsSummaryPrize(showCrownCount);
        }
    }

    protected void SetCrownProgress(int earned, int total)
    {
        // The cast avoids integer division: 3 of 12 fills 0.25, while a zero total gives an empty
        // bar.
        if (CrownProgressBarFill is not null)
            CrownProgressBarFill.FillAmount = total > 0 ? (float)earned / total : 0;
        if (CrownProgressBarText is not null)
            CrownProgressBarText.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", earned, total);
    }
}
