namespace Engine.Timing;

/// <summary>Seconds of real time since the runtime started.</summary>
public interface IRealTimeSource
{
    double SecondsSinceStart { get; }
}
