/*
 * Builds the spawners as child objects and routes questions about a pending piece to the one whose
 * queue holds it. Init must run first, since the queries walk the list it fills. Each spawner
 * answers null for a piece it does not hold, so the first non-null answer wins, and a fallback is
 * returned when none has one. Awake registers the manager under both its class and its interface.
 */
using System.Numerics;
using Engine.Logging;

namespace Match3;

/// <summary>Creates the level's spawners, one above every column and one per in-board spawner position, and answers
/// gravity's and the piece states' questions about pending pieces.</summary>
public sealed class PieceSpawnerManager : Component, IPieceSpawnerManager
{
    /// <summary>
    /// Returned in place of a cell, and as a vector by GetServeDest, so callers must compare
    /// against it before using the result.
    /// </summary>
    public static readonly GridPos NotFound = new(1000, 1000);

    private List<PieceSpawner> _spawners = [];

    public static PieceSpawnerManager? Instance => Match3Services.Find<PieceSpawnerManager>();

    public bool AllowInBoardSpawners { get; set; } = true;

    /// <summary>Applied to every spawner this manager creates.</summary>
    public int PendingSpawnLength { get; set; } = 1;

    public IReadOnlyList<PieceSpawner> Spawners => _spawners;

    public void Init(IReadOnlyList<Tile> allTiles, LevelConfigFile config)
    {
        // Iterates over a copy, because destroying children may change the list being walked.
        foreach (var child in Transform.Children.ToArray())
            Runtime.Destroy(child.GameObject);
        _spawners = [];
        // The live board's width takes precedence over the level config's. Column spawners come
        // first, so with width 9 indices 0 to 8 match their columns and in-board ones start at 9.
        var width = Board.Instance?.Width ?? config.Width;
        for (var x = 0; x < width; x++)
            _spawners.Add(CreateSpawner(null, x));
        if (!AllowInBoardSpawners)
            return;
        foreach (var tile in allTiles)
            if (config.AddPieceSpawnerObject(tile.BoardPos))
                _spawners.Add(CreateSpawner(tile, 0));
    }

    public GridPos GetBoardPos(Piece piece)
    {
        // The row counts up from the spawner by queue index: third in the queue of a spawner at
        // row 9 gives row 11.
        foreach (var spawner in _spawners)
            if (spawner.GetBoardPos(piece) is { } position)
                return position;
        Log.Error("Can't find board pos for piece: " + piece.GameObject.Name);
        return NotFound;
    }

    public Vector2 GetServeDest(Piece piece)
    {
        foreach (var spawner in _spawners)
            if (spawner.GetServeDest(piece) is { } dest)
                return dest;
        return new Vector2(NotFound.X, NotFound.Y);
    }

    public bool ShouldServe(Piece piece)
    {
        // False from the holding spawner is a real answer and ends the search; only null moves on
        // to the next.
        foreach (var spawner in _spawners)
            if (spawner.ShouldServe(piece) is { } serve)
                return serve;
        return false;
    }

    public bool HasPieceSpawner(GridPos position, bool checkIfLoaded)
    {
        foreach (var spawner in _spawners)
            if (checkIfLoaded ? spawner.HasLoadedSpawner(position) : spawner.BoardPos == position)
                return true;
        return false;
    }

    /// <summary>Takes the piece out of every queue; the first spawner that held it, or none.</summary>
    public PieceSpawner? RemoveFromPending(Piece piece)
    {
        PieceSpawner? holder = null;
        // Does not stop at the first holder, so no other queue keeps the piece.
        foreach (var spawner in _spawners)
            if (spawner.RemovePending(piece))
                holder ??= spawner;
        return holder;
    }

    protected override void Awake()
    {
        Runtime.Singletons.Register(this);
        Runtime.Singletons.Register<IPieceSpawnerManager>(this);
    }

    private Match3PieceSpawner CreateSpawner(Tile? tile, int column)
    {
        var spawnerObject = new GameObject(Runtime, "PieceSpawner", Transform);
        // The length is copied at creation, so changing it on the manager later affects only
        // spawners made by the next Init.
        var spawner = spawnerObject.AddComponent<Match3PieceSpawner>(s => s.PendingSpawnLength = PendingSpawnLength);
        spawner.Init(tile, column);
        return spawner;
    }
}
