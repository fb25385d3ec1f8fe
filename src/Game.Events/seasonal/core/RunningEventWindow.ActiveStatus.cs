/*
 * Names a window's states on the game clock; from End onwards it is EXPIRED.
 */
namespace Events2;

public sealed partial class RunningEventWindow
{
    public enum ActiveStatus
    {
        NONE = 0,
        EXPIRED = 1,
        IN_PROGRESS = 2,
        NOT_STARTED = 3,
    }
}
