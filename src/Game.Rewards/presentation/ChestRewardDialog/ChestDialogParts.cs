/*
 * Carries the controls from the builder to each state's Configure, where a state keeps the ones it
 * needs; all are required, so a builder that leaves one out does not compile.
 */
using Engine.UI;

namespace Common.ChestRewardDialog;

/// <summary>The pieces of a built chest dialog that its states work with.</summary>
public sealed class ChestDialogParts
{
    public required RectTransform Frame { get; init; }
    public required RectTransform ChestParent { get; init; }
    public required RectTransform CustomViewParent { get; init; }
    public required TextElement Title { get; init; }
    public required TextElement TapToOpenText { get; init; }
    public required TextElement SummaryText { get; init; }
    public required Button BackgroundButton { get; init; }
    public required Button ContinueButton { get; init; }
    public required Button DoneButton { get; init; }
    public required Button SkipButton { get; init; }
    /// <summary>
    /// Index k is the layout with k slots.
    /// </summary>
    public required List<RewardPlacement> Placements { get; init; }
}
