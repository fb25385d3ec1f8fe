namespace Engine.Timing;

/// <summary>Real time that advances only by the frames stepped, so headless runs are repeatable.</summary>
public sealed class SteppedRealTime : IRealTimeSource
{
    public double SecondsSinceStart { get; private set; }

    public void Advance(double seconds) => SecondsSinceStart += seconds;
}
