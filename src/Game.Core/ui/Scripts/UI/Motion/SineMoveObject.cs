using System.Numerics;

namespace Common;

/// <summary>Bobs its object about where it started: home + power × sin(seconds since the scene started × speed).</summary>
public sealed class SineMoveObject : Component
{
    private double _seconds;

    public Vector3 HomePosition { get; private set; }
    public float MovementSpeed { get; set; } = 1;
    public Vector3 MovementPower { get; set; }

    protected override void Start() => HomePosition = Transform.LocalPosition;

    protected override void Update()
    {
        _seconds += Runtime.Time.DeltaTime;
        Transform.LocalPosition = HomePosition + MovementPower * (float)Math.Sin(_seconds * MovementSpeed);
    }
}
