namespace Common;

/// <summary>The steps of the main-menu update sequence, in order.</summary>
public enum UIUpdateState
{
    NONE = 0,
    STARS = 1,
    COINS = 2,
    OTHER_REWARDS = 3,
    TUTORIAL = 4,
    EVENTS = 5,
    EVENTS2 = 6,
    POSTEVENTS2 = 7,
    PLAYERSURVEY = 8,
    SHOWPOPUPS = 9,
    CLEANUP = 10,
    DONE = 11,
}
