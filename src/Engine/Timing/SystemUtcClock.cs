/*
 * Reads the system's UTC time anew on each access, holding no state.
 */
namespace Engine.Timing;

public sealed class SystemUtcClock : IUtcClock
{
    public DateTime UtcNow => DateTime.UtcNow;
}
