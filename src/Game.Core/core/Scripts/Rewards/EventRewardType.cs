/*
 * Lists the reward kinds an EventRewardParameter can carry; the Infinite kinds and x2Multiplier
 * have their quantity read as minutes.
 */
namespace Common;

public enum EventRewardType
{
    None = 0,
    Coins = 1,
    Lives = 2,
    InfiniteLives = 3,
    Rockets = 4,
    InfiniteRockets = 5,
    Bombs = 6,
    InfiniteBombs = 7,
    DiscoBalls = 8,
    InfiniteDiscoBalls = 9,
    Hammers = 10,
    HorizontalSweepers = 11,
    VerticalSweepers = 12,
    Shufflers = 13,
    x2Multiplier = 14,
    GreenCash = 15,
    IdleSkin = 16,
    Custom = 17,
    ExtraMaxLives = 18,
    Currency_3 = 19,
}
