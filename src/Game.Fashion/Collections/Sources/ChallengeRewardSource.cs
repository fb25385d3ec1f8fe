/*
 * Reports an unlimited count to gacha draws through its base class, and builds its where-to-find
 * text from CountAvailable and the item's collection.
 */
namespace Collection;

/// <summary>Copies won in the fashion challenges.</summary>
public sealed class ChallengeRewardSource : UnlimitedGachaRewardSource
{
    public const string SOURCE_TYPE = "ChallengeRewardSource";

    public string ChallengeName = "ChallengeName";

    public override string GetSourceType() => SOURCE_TYPE;

    /// <summary>
    /// ChallengeName is set here because CloneBase carries over only the enabled state and the
    /// count.
    /// </summary>
    public override RewardSource Clone() => CloneBase(new ChallengeRewardSource { ChallengeName = ChallengeName });

    public override string GetName(CollectionItem item) => "Challenges";

    public override string GetWhereToFindText(CollectionItem item) =>
        CountAvailable + " from " + item.Collection.GetDisplayName() + " Challenges or All Star Chest";
}
