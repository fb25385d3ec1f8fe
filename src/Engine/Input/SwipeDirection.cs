/*
 * Gives the result of a swipe check, with None for no swipe.
 */
namespace Engine.Input;

public enum SwipeDirection
{
    None,
    Left,
    Right,
    Up,
    Down,
}
