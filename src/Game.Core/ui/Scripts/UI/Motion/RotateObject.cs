using System.Numerics;

namespace Common;

/// <summary>Turns its object steadily: <see cref="SPEED"/> degrees per second (our objects turn in the screen's plane, about z).</summary>
public sealed class RotateObject : Component
{
    public Vector3 SPEED { get; set; }

    protected override void Update() => Transform.LocalRotation += SPEED.Z * Runtime.Time.DeltaTime;
}
