using Match3;

namespace Game.Tests.Match3.Obstacles;

/// <summary>A 9 x 11 board with the shipped obstacle templates and a goals manager, and the hit sources the board uses:
/// fresh powerups, one helicopter that may strike again, the cell's own piece, and matches of a colour made next to a cell.</summary>
public sealed class ObstacleBench : IDisposable
{
    private readonly Dictionary<string, object> _named = [];

    public ObstacleBench(int seed = 7, bool withEngine = false)
    {
        Fixture = new BoardFixture(seed, withEngine: withEngine, realObstacles: true);
        Goals = new GameObject(Fixture.Runtime, "GoalsManager").AddComponent<GoalsManager>();
        Fixture.Init("Grid9x11.ovconfig");
    }

    public BoardFixture Fixture { get; }
    public GoalsManager Goals { get; }
    public Board Board => Fixture.Board;

    public Obstacle Place(string type, int x, int y, int hits = 1, string? colour = null) =>
        Fixture.ObstacleFactory.CreateObstacle(new ObstacleInfo(EnumNames<Obstacle.ObstacleType>.ParseOrDefault(type),
            EnumNames<Piece.PieceType>.ParseOrDefault(colour), null, -1, -1, Directions.NONE, Math.Max(hits, 1), 0, null), x, y, null)
        ?? throw new InvalidOperationException($"no {type} at ({x},{y})");

    /// <summary>One hit on the cell at (x, y) as the script names it: "powerup" (a new one), "powerup again" (the last one),
    /// "helicopter" (always the same), "piece" (the cell's piece), "match RED" (a new red match beside the cell),
    /// "match again" (the last match); "wait" lets half a second of frames pass instead.</summary>
    public void Hit(string hit, int x, int y)
    {
        var tile = Board.GetTile(x, y)!;
        var words = hit.Split(' ');
        switch (words[0])
        {
            case "wait":
                Fixture.Host.Step(30);
                return;
            case "match":
                var match = words[1] == "again" ? (Match)_named["match"] : MatchBeside(tile, EnumNames<Piece.PieceType>.ParseOrDefault(words[1]));
                _named["match"] = match;
                tile.MatchObstaclesAdjacent(match, 1);
                return;
            case "piece":
                tile.MatchObstacles(tile.Piece!, 1);
                return;
            case "helicopter":
                tile.MatchObstacles(Named("helicopter", () => NewHelicopter()), 1);
                return;
            default:
                var source = words.Length > 1 ? _named["powerup"] : _named["powerup"] = NewPowerup();
                tile.MatchObstacles(source, 1);
                return;
        }
    }

    public int GoalCount(GoalsManager.GoalType goal, Piece.PieceType colour = Piece.PieceType.NONE) => Goals.GetCurrentVal(goal, colour, 0);

    public Powerup NewPowerup() => new GameObject(Fixture.Runtime, "Powerup").AddComponent<Powerup>();

    public void Dispose() => Fixture.Dispose();

    private object Named(string name, Func<object> make) => _named.TryGetValue(name, out var value) ? value : _named[name] = make();

    private object NewHelicopter() => new GameObject(Fixture.Runtime, "Helicopter").AddComponent<Helicopter>();

    /// <summary>Three cells in the row above the cell, painted the colour.</summary>
    private Match MatchBeside(Tile tile, Piece.PieceType colour)
    {
        var match = new Match(Match.MatchType.NORMAL);
        for (var dx = -1; dx <= 1; dx++)
            if (Board.GetTile(tile.BoardPos.X + dx, tile.BoardPos.Y + 1) is { } cell)
            {
                cell.Piece?.SetPieceType(colour);
                match.Tiles.Add(cell);
            }
        return match;
    }
}
