namespace Fashion;

/// <summary>One clothing icon request: the piece on a body, the cell that receives it, and who to tell when it is drawn.</summary>
public sealed class IconRequestInfo(IconBaker baker, FashionPieceData piece, FashionAvatarData body, bool smallSize, BakedIconContainer destination,
    IconBaker.IconBakeCompleteCallback? callback)
{
    public IconBaker CurrentBaker { get; } = baker;
    public GameObject? DressAssetObj { get; set; }
    public FashionPieceData FashionPiece { get; } = piece;
    public FashionAvatarData AvatarBody { get; } = body;
    public bool SmallSize { get; } = smallSize;
    public BakedIconContainer DestinationIcon { get; } = destination;
    public IconBaker.IconBakeCompleteCallback? CompleteCallback { get; } = callback;

    /// <summary>The piece's identifier and the body size: also the clothing asset's name.</summary>
    public override string ToString() => FashionPiece.Identifier.StringID + "_" + AvatarBody.Size;

    public int GetLevel() => Math.Max(FashionPiece.Level - 1, 0);

    public IconBaker GetBaker() => CurrentBaker;

    public GameObject? GetAsset() => DressAssetObj;

    public BakedIconContainer GetIconContainer() => DestinationIcon;

    /// <summary>Tells the requester; a failing callback is logged and the oven goes on.</summary>
    public void NotifyComplete()
    {
        try
        {
            CompleteCallback?.Invoke();
        }
        catch (Exception exception)
        {
            Engine.Logging.Log.Error($"ICON BAKER> Completion callback for '{this}' failed: {exception.Message}");
        }
    }
}
