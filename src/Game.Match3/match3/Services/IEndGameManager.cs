namespace Match3;

/// <summary>The end-of-level manager: powerups report exploded tiles to it, and skipping its fanfare stops the automatcher.</summary>
public interface IEndGameManager
{
    bool DoSkip { get; }

    void OnTileExploded(Tile tile);
}
