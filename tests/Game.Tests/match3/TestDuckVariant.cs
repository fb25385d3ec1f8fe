using Match3;

namespace Game.Tests.Match3;

/// <summary>A duck variant that sizes itself and records how it was set up.</summary>
public sealed class TestDuckVariant : PieceVariant, IDuckVariant
{
    public Piece? InitialisedWithMaster { get; private set; }

    public void SetSize(Piece.PieceType type)
    {
        if (type == Piece.PieceType.BIGDUCK)
            SetFootprint(2, 2, [new(0, 0), new(1, 0), new(0, 1), new(1, 1)]);
        else
            SetFootprint(1, 1, [new(0, 0)]);
    }

    public void InitLittleDuck()
    {
    }

    public void InitBigDuck(Piece masterPiece) => InitialisedWithMaster = masterPiece;
}
