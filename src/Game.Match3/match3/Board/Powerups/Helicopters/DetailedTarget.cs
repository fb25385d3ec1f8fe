/*
 * Pairs a target cell with the piece or obstacle aimed at, and tells through HasNoDetails when
 * that aim is gone and only the cell is left.
 */
namespace Match3;

/// <summary>A helicopter's target: the cell, and the piece or obstacle aimed at there.</summary>
public sealed class DetailedTarget
{
    public DetailedTarget(Tile tile) : this(PrimaryTargetType.TILE, tile, null, null)
    {
    }

    public DetailedTarget(PrimaryTargetType kind, Tile tile, Piece? piece, Obstacle? obstacle)
    {
        PrimaryTargetType = kind;
        Tile = tile;
        Piece = piece;
        piece?.KeepDestroyedOnceGone();
        Obstacle = obstacle;
        IsMovingTarget = piece is not null;
        IsBurstTarget = piece is null && obstacle is null;
    }

    public Tile Tile { get; }
    public Piece? Piece { get; }
    public Obstacle? Obstacle { get; set; }
    public bool IsMovingTarget { get; private set; }
    public bool IsBurstTarget { get; }
    public PrimaryTargetType PrimaryTargetType { get; }

    /// <summary>
    /// True once neither a live piece nor a live obstacle is left. A target made for a bare cell
    /// gives false, as it had none to lose. A true result also clears IsMovingTarget, so the call
    /// changes state.
    /// </summary>
    public bool HasNoDetails()
    {
        if (IsBurstTarget || Piece is { IsDestroyed: false } || Obstacle is { IsDestroyed: false })
            return false;
        IsMovingTarget = false;
        return true;
    }

    public string Print() => "[Tile: " + Tile + ", Piece: " + Piece + ", Obstacle: " + Obstacle + "]";
}
