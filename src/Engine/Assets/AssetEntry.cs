namespace Engine.Assets;

/// <summary>One address of the catalogue: the file it loads (relative to content/, or to the remote folder when remote)
/// and, for a sprite cut from an atlas sidecar, the sprite's description.</summary>
public sealed record AssetEntry(string Address, string File, AtlasSprite? Sprite = null, bool IsRemote = false);
