/*
 * Names the curves that Easing.Evaluate computes; a value without an arm there throws.
 */
namespace Engine.Animation;

public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InElastic,
    OutElastic,
}
