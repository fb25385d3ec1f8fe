/*
 * Stands for ownership with one fixed text that shows no count; its enabled state and the copying
 * of shared settings come from RewardSource.
 */
namespace Collection;

/// <summary>An item the player already owns.</summary>
public sealed class AlreadyOwnedRewardSource : RewardSource
{
    public const string SOURCE_TYPE = "AlreadyOwnedRewardSource";

    public override string GetSourceType() => SOURCE_TYPE;

    public override RewardSource Clone() => CloneBase(new AlreadyOwnedRewardSource());

    public override string GetWhereToFindText(CollectionItem item) => "Already Owned";
}
