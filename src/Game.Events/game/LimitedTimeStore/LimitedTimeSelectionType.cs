/*
 * Selection mode held by LimitedTimeStoreEventConfig2.EndOfContentSelectionType, which starts as
 * WEIGHTED.
 */
namespace Events2;

public enum LimitedTimeSelectionType
{
    NONE = 0,
    DONT_REPEAT = 1,
    WEIGHTED = 2,
}
