namespace Fashion.Services;

public static class ZelpAndZadoContestType
{
    /// <summary>The contest kinds, as bits of a piece's worn mask.</summary>
    [Flags]
    public enum ContestType
    {
        None = 0,
        RoRedoRodi = 1,
        Daily = 2,
        Biweekly = 4,
        Test = 8,
    }

    /// <summary>The first kind, in value order, whose lower-case name occurs in the lower-case text; None when none does.</summary>
    public static ContestType GetContestTypeFromString(string value)
    {
        var text = value.ToLowerInvariant();
        return Enum.GetValues<ContestType>().FirstOrDefault(kind => text.Contains(kind.ToString().ToLowerInvariant(), StringComparison.Ordinal));
    }
}
