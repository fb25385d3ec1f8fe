namespace Engine.Animation;

/// <summary>A point of an animation curve with the slopes going in and out of it.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0, float OutTangent = 0);
