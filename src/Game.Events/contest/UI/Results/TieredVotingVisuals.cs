/*
 * Pairs a tier range with the objects, text, skin slot and animator that
 * VotingResultsDialog.ShowTier switches on when the player's tier falls inside it.
 */
using Common.Skinning;
using Engine.Animation;
using Engine.UI;

namespace Events2;

/// <summary>The look of one range of tiers on the results dialog.</summary>
public sealed class TieredVotingVisuals
{
    public RankRange TierRange { get; set; } = new();
    public List<GameObject> VisualParents { get; set; } = [];
    public TextElement? TierText { get; set; }
    public string TierStatusString { get; set; } = "";
    public SkinningSlot? SkinningSlot { get; set; }
    public Animator? TierAnimator { get; set; }

    /// <summary>
    /// The key must name a trigger of the animator; without an animator nothing plays.
    /// </summary>
    public void PlayTierAnimation(string triggerKey) => TierAnimator?.SetTrigger(triggerKey);
}
