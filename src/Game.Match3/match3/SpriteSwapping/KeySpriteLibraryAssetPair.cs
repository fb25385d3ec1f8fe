using Engine.Rendering;

namespace Match3;

/// <summary>A sprite library and the key it is swapped in by.</summary>
public sealed record KeySpriteLibraryAssetPair<T>(T Key, SpriteLibraryAsset LibraryAsset);
