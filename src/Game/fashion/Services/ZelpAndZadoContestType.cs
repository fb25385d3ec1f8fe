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
}
