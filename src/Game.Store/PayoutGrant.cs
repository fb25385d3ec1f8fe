namespace Common;

/// <summary>What a payout handler did with a payout: granted it, refused it for good, or could not yet (its system is not
/// ready), so it stays pending and is tried again.</summary>
public enum PayoutGrant
{
    Granted,
    Refused,
    NotReady,
}
