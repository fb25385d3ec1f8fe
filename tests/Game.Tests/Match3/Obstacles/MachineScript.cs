using Match3;

namespace Game.Tests.Match3.Obstacles;

/// <summary>Plays one step of a machine script on a level through its real cells and game mode:
/// "rocket X,Y;X,Y" one new powerup hitting those cells in this frame, "drill X,Y;X,Y" one new source with 99 hits on each,
/// "hit3 X,Y" one new source with 3 hits, "match COLOUR X,Y;X,Y" one new match of three pieces of that colour (in the top row)
/// reaching those cells, "move" the end of a player move as a swipe reports it, "wait" 40 frames, "step N" N frames.</summary>
public static class MachineScript
{
    public const int WaitFrames = 40;

    public static void Run(LevelFlowFixture level, string step)
    {
        var words = step.Split(' ');
        switch (words[0])
        {
            case "wait":
                level.Host.Step(WaitFrames);
                return;
            case "step":
                level.Host.Step(int.Parse(words[1]));
                return;
            case "move":
                level.Mode.OnMoveComplete(null, null, Piece.PieceType.NONE);
                return;
            case "match":
                var match = ColouredMatch(level.Board, EnumNames<Piece.PieceType>.ParseOrDefault(words[1]));
                foreach (var cell in Cells(level, words[2]))
                    cell.MatchObstaclesAdjacent(match, 1);
                return;
            default:
                var source = new GameObject(level.Runtime, "Powerup").AddComponent<Powerup>();
                var hits = words[0] switch { "drill" => 99, "hit3" => 3, _ => 1 };
                foreach (var cell in Cells(level, words[1]))
                    cell.MatchObstacles(source, hits);
                return;
        }
    }

    public static void RunAll(LevelFlowFixture level, IEnumerable<string> script)
    {
        foreach (var step in script)
            Run(level, step);
    }

    /// <summary>Runs the script and describes the machine after each "wait" and "step".</summary>
    public static List<string> Snapshots(LevelFlowFixture level, IEnumerable<string> script, Func<string> describe)
    {
        var seen = new List<string>();
        foreach (var step in script)
        {
            Run(level, step);
            if (step == "wait" || step.StartsWith("step ", StringComparison.Ordinal))
                seen.Add(describe());
        }
        return seen;
    }

    private static IEnumerable<Tile> Cells(LevelFlowFixture level, string list) =>
        list.Split(';').Select(p => p.Split(',')).Select(p => level.Board.GetTile(int.Parse(p[0]), int.Parse(p[1]))!).ToList();

    /// <summary>Three pieces of the top row, painted the colour.</summary>
    private static Match ColouredMatch(Board board, Piece.PieceType colour)
    {
        var match = new Match(Match.MatchType.NORMAL);
        for (var x = 0; x < 3; x++)
            if (board.GetTile(x, board.Height - 1) is { Piece: { } piece } cell)
            {
                piece.SetPieceType(colour);
                match.Tiles.Add(cell);
            }
        return match;
    }
}
