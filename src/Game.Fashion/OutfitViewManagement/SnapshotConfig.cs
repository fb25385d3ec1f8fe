using System.Numerics;

namespace Fashion;

/// <summary>One framing: the camera's orthographic size and local position for a snapshot type.</summary>
public sealed record SnapshotConfig(FashionOutfitViewSnapshotType Type, float CameraSize, Vector2 CameraLocalPosition);
