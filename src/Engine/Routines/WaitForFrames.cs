/*
 * Carries a frame count of at least 1: 0 or -3 becomes 1.
 */
namespace Engine.Routines;

public sealed class WaitForFrames(int count)
{
    public int Count { get; } = Math.Max(1, count);
}
