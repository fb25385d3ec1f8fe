using Engine.Rendering;

namespace Fashion;

/// <summary>An icon asked for: the address, the sprite to show, whether it is that exact icon, and the load the caller now owns.</summary>
public sealed record FashionIconResult(string Request, Sprite? Icon, bool IconFound, FashionPieceData Piece, FashionAvatarData Body, IFashionAssetHandle? Handle);
