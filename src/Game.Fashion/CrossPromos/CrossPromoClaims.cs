/*
 * Keeps claimed promotion ids as a list in the progression store, read afresh as a set on each
 * call; without a store nothing counts as claimed.
 */
namespace Fashion;

/// <summary>The cross-promotions whose reward was claimed, kept in the progression store.</summary>
public static class CrossPromoClaims
{
    public const string CLAIMED_KEY = "CLAIMED_CROSS_PROMOS";

    public static bool IsClaimed(string id) => Claimed().Contains(id);

    public static void MarkClaimed(string id)
    {
        var claimed = Claimed();
        // Add returns false for an id already present, so a repeated claim writes nothing.
        if (claimed.Add(id))
            ProgressionHandler.Existing?.SetClass(CLAIMED_KEY, claimed.Order(StringComparer.Ordinal).ToList());
    }

    private static HashSet<string> Claimed() => [.. ProgressionHandler.Existing?.GetClass<List<string>>(CLAIMED_KEY) ?? []];
}
