/*
 * Gives the current UTC time through an interface, so clocks can be swapped or wrapped.
 */
namespace Engine.Timing;

public interface IUtcClock
{
    DateTime UtcNow { get; }
}
