/*
 * Names the remote key and ties re-reading to the assignment hash; an unchanged hash leaves the
 * held record untouched.
 */
namespace Common;

/// <summary>Holds the record of "ContinueOffersConfig".</summary>
public sealed class ContinueOffersRemoteConfig : MonetisationConfigHolder<ContinueOffersRemoteConfig, ContinueOffersConfig>
{
    public const string CONTINUE_OFFERS_KEY = "ContinueOffersConfig";

    protected override string Key => CONTINUE_OFFERS_KEY;

    protected override bool FollowsAssignment => true;
}
