namespace Common;

/// <summary>The track a season pass reward belongs to: the free prize of a step, its premium prize, or the looping prize.</summary>
public enum SeasonPassRewardTrack
{
    NONE = 0,
    STANDARD = 1,
    VIP = 2,
    LOOP = 3,
}
