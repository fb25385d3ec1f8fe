/*
 * Supplies the key and refresh rule, while the base class reads, parses and keeps the record.
 */
namespace Common;

/// <summary>Holds the record of "AdbreakRemoteConfig".</summary>
public sealed class AdbreakRemoteConfig : MonetisationConfigHolder<AdbreakRemoteConfig, AdbreakConfig>
{
    public const string ADBREAK_KEY = "AdbreakRemoteConfig";

    protected override string Key => ADBREAK_KEY;

    protected override bool FollowsAssignment => true;
}
