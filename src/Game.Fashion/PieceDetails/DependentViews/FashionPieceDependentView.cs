namespace Fashion;

/// <summary>A small view that shows something of one piece; its owner sets it whenever it shows another piece or level.</summary>
public abstract class FashionPieceDependentView : Component
{
    public virtual void SetView(FashionPieceData data) => SetView(data.Identifier);

    public abstract void SetView(FashionPieceIdentifier identifier);
}
