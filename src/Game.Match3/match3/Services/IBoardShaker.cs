namespace Match3;

/// <summary>The board view's shake, asked for by blasts and the hammer.</summary>
public interface IBoardShaker
{
    void Shake();
}
