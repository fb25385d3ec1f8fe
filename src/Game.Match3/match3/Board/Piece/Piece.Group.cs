using Engine.Logging;

namespace Match3;

public sealed partial class Piece
{
    /// <summary>True for the master of a tethered group such as a big duck; its members fall only with it.</summary>
    public bool IsGroupMaster => MasterPiece is null && _tetheredPieces is { Count: > 1 };

    /// <summary>True for a tethered member other than the master.</summary>
    public bool IsGroupMember => MasterPiece is { } master && master != this;

    /// <summary>Moves the whole group by the master's step to <paramref name="nextTile"/>; every member keeps its place in the
    /// square and falls along. Nothing moves when a member's new cell is off the grid.</summary>
    private bool MoveGroupToTile(Tile nextTile, bool setPositionImmediate)
    {
        var board = Board.Instance ?? throw new InvalidOperationException("MoveGroupToTile needs a board");
        if (Tile is not { } anchor)
            return false;
        var step = nextTile.BoardPos - anchor.BoardPos;
        var moves = new List<(Piece Member, Tile Cell)>();
        foreach (var member in _tetheredPieces!)
        {
            if (member.Tile is not { } from || board.GetTile(from.BoardPos + step) is not { } to)
            {
                Log.Error($"Cannot move the {GetPieceType()} group to ({nextTile.BoardPos.X},{nextTile.BoardPos.Y}): a member leaves the grid.");
                return false;
            }
            moves.Add((member, to));
        }
        foreach (var (member, _) in moves)
            if (member.Tile is { } from && from.Piece == member)
                from.Piece = null;
        foreach (var (member, to) in moves)
        {
            member.SetTile(to, setPositionImmediate);
            to.Piece = member;
            if (member != this && member.IsAtRest())
                member.OnFalling(true);
        }
        return true;
    }
}
