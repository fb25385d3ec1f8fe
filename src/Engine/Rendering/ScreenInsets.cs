namespace Engine.Rendering;

/// <summary>Pixels kept clear at each edge of the screen, as a phone's notch, rounded corners and home bar take them.</summary>
public readonly record struct ScreenInsets(float Left, float Top, float Right, float Bottom);
