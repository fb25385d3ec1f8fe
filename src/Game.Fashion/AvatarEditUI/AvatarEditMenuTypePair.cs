namespace Fashion;

/// <summary>An edit menu and the part of the avatar it edits.</summary>
public sealed record AvatarEditMenuTypePair(AvatarEditType Type, AvatarEditMenu Menu);
