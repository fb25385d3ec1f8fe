namespace Fashion;

/// <summary>How a page lays out one attribute's toggles: at most <paramref name="PerLine"/> a line, each toggle's size, the gap
/// between toggles and between lines, and where the first line's centre stands.</summary>
public sealed record AvatarEditToggleLayout(int PerLine, float Width, float Height, float Spacing, float FirstLineY);
