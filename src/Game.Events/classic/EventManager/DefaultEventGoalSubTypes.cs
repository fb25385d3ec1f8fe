/*
 * Goal sub-types with explicit numbers, so reordering members changes no value.
 */
namespace Common;

public enum DefaultEventGoalSubTypes
{
    Unknown = 0,
    None = 1,
    SeasonPass1 = 2,
    Event1 = 3,
}
