/*
 * Lists the level outcomes LevelPlayedCheck can require; None is met without any level played.
 */
namespace Events2;

public enum LevelPlayedStatus
{
    None = 0,
    Played = 1,
    Won = 2,
    Lost = 3,
}
