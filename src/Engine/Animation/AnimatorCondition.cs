/*
 * Holds one condition's parameter name, mode and threshold, compared by value.
 */
namespace Engine.Animation;

public readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0);
