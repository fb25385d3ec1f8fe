/*
 * Game modes matched by member name, so renaming one breaks lookups.
 */
namespace Common;

public enum EventGameModeTypes
{
    Meta = 0,
    IAP = 1,
    Match3 = 2,
    BlockBlast = 3,
    BubblePop = 4,
    Solitaire = 5,
    Bingo = 6,
}
