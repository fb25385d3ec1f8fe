/*
 * Plain record of one level attempt, filled in by its creator. Each new object gets an attempt id
 * and its own three info objects, while Content, Difficulty and Outcome stay null until set.
 */
namespace Common;

/// <summary>One finished or abandoned level attempt; timestamps are whole seconds since 1970 UTC.</summary>
public class LevelsAttemptAnalyticPayload
{
    public string AttemptId = AnalyticsIdentifier.New();
    public long StartTimestamp;
    public long EndTimestamp;
    public string? Content;
    public string? Difficulty;
    public string? Outcome;
    public int CoinsUsed;
    public short ContinueUsed;
    public short StartingMoves;
    public short MovesLeft;
    public short StartingLives;
    public int StartCoinBalance;
    public LevelsAttemptAnalyticBoosterInfo BoosterInfo = new();
    public LevelsAttemptAnalyticPowerupInfo PowerupInfo = new();
    public LevelsAttemptAnalyticWinstreakInfo WinstreakInfo = new();
}
