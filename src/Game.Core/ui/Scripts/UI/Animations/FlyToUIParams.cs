namespace Common;

/// <summary>How a <see cref="FlyToUISimple"/> flies: its dip, its speed and its length (fixed, or following the distance).</summary>
public sealed class FlyToUIParams
{
    public float DipAmount { get; init; } = 120f;
    public float MoveSpeed { get; init; } = 1000f;
    public float RunTime { get; init; } = 1f;
    public bool CalcRuntime { get; init; } = true;

    public void ApplyTo(FlyToUISimple flyer)
    {
        flyer.DipAmount = DipAmount;
        flyer.MoveSpeed = MoveSpeed;
        flyer.RunTime = RunTime;
    }
}
