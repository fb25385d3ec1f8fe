namespace Match3;

/// <summary>One visible layer of an obstacle: shown or hidden, recoloured, and broken with a fading copy left behind.</summary>
public class BreakablePiece : Component
{
    private BoardSprite? _rend;
    private int _startLayerOrder;

    /// <summary>The sprite per colour; a colour without an entry keeps the current look.</summary>
    public List<PieceTypeSpriteAddress> PieceTypeSpritePairs { get; } = [];

    /// <summary>Whether breaking leaves a fading copy of the layer behind.</summary>
    public bool LeavesMatchEffect { get; set; } = true;

    public Piece.PieceType ColorType { get; set; }

    public BoardSprite? Renderer => _rend ??= GetComponent<BoardSprite>();

    public bool IsShowing => GameObject.ActiveSelf;

    /// <summary>Shows the parts within the hits and hides the rest; logs when the template has too few parts or the hits are not positive.</summary>
    public static void InitLayers(IReadOnlyList<BreakablePiece> parts, int hits, string family)
    {
        if (parts.Count < hits)
            Engine.Logging.Log.Error($"Missing sprite for {family} " + hits);
        else if (hits > 0)
            for (var i = 0; i < parts.Count; i++)
                parts[i].Init(i < hits);
        else
            Engine.Logging.Log.Error($"{family} cannot have " + hits + " hits remaining!");
    }

    public virtual void Init(bool show)
    {
        _startLayerOrder = Renderer?.SortingOrder ?? 0;
        if (show)
            Show();
        else
            Hide();
    }

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    public virtual void SetColor(Piece.PieceType colour)
    {
        if (PieceTypeSpriteAddress.GetPairFromList(PieceTypeSpritePairs, colour) is not { } pair || Renderer is null)
            return;
        Renderer.SpriteAddress = pair.SpriteAddress;
        ColorType = colour;
    }

    public virtual void Break()
    {
        if (LeavesMatchEffect && IsShowing)
            ObstacleClearEffect.Spawn(this, Transform);
        Hide();
    }

    public void ChangeSortOrder(int order)
    {
        if (Renderer is { } sprite)
            sprite.SortingOrder = order;
    }

    public void ResetSortOrder() => ChangeSortOrder(_startLayerOrder);
}
