namespace Match3;

/// <summary>How a level attempt ended; sent as the lower-case name.</summary>
public enum AttemptOutcomeType
{
    WIN = 0,
    LOSS = 1,
    ABORT = 2,
}
