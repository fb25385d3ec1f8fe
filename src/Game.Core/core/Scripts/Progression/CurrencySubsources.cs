namespace Common;

/// <summary>The subsource texts of the currency the progression store grants for a played level.</summary>
public static class CurrencySubsources
{
    public const string LEVEL = "level";
    public const string END_OF_CONTENT = "end_of_content";
}
