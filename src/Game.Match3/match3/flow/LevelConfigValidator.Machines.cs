namespace Match3;

public sealed partial class LevelConfigValidator
{
    private const int DynamiteSticks = 8;

    /// <summary>Machines whose set-up reads more of the entry than its footprint: the sticks of a dynamite box, the straight line of
    /// an ice machine or steel pipe, the starting colour of a lightbulb cabinet.</summary>
    private void CheckMachine(string name, Obstacle.ObstacleType type, SpecifiedObstaclePosition entry)
    {
        switch (type)
        {
            case Obstacle.ObstacleType.DYNAMITEBOX:
                CheckDynamiteColours(name, entry);
                break;
            case Obstacle.ObstacleType.ICEMACHINE or Obstacle.ObstacleType.STEELPIPE:
                CheckStraightLine(name, type, entry);
                break;
            case Obstacle.ObstacleType.LIGHTBULB:
                CheckLightbulbStart(name, entry);
                break;
        }
    }

    /// <summary>Each colour of a dynamite box is one group of its eight sticks: a gem colour, named once.</summary>
    private void CheckDynamiteColours(string name, SpecifiedObstaclePosition entry)
    {
        var seen = new HashSet<Piece.PieceType>();
        for (var k = 0; k < entry.DynamiteColors.Count; k++)
        {
            var field = $"DynamiteColors[{k}]";
            if (!EnumNames<Piece.PieceType>.TryParse(entry.DynamiteColors[k], out var colour) || !Piece.IsColorPiece(colour))
                Fail(name, field, $"'{entry.DynamiteColors[k]}' is not a gem colour");
            if (!seen.Add(colour))
                Fail(name, field, $"{colour} is named twice: a dynamite box holds one group of sticks per colour");
        }
        if (seen.Count > DynamiteSticks)
            Fail(name, "DynamiteColors", $"{seen.Count} colours for {DynamiteSticks} sticks");
    }

    /// <summary>An ice machine or steel pipe is 1 x n or n x 1 with n at least 2, pointing along its length.</summary>
    private void CheckStraightLine(string name, Obstacle.ObstacleType type, SpecifiedObstaclePosition entry)
    {
        if (entry.Width == entry.Height || Math.Min(entry.Width, entry.Height) > 1 || Math.Max(entry.Width, entry.Height) < 2)
            Fail(name, "Width", $"a {type} is 1 x n or n x 1 with n at least 2, not {entry.Width} x {entry.Height}");
        if (!EnumNames<Directions>.TryParse(entry.Direction, out var direction) || direction == Directions.NONE)
            Fail(name, "Direction", $"a {type} needs a direction, not '{entry.Direction}'");
        var upright = direction is Directions.UP or Directions.DOWN;
        if (upright != entry.Height > entry.Width)
            Fail(name, "Direction", $"a {entry.Width} x {entry.Height} {type} cannot point {direction}");
    }

    /// <summary>A lightbulb cabinet starts on a colour of its cycle: a gem colour of the level it does not ignore, or purple.</summary>
    private void CheckLightbulbStart(string name, SpecifiedObstaclePosition entry)
    {
        if (!EnumNames<Piece.PieceType>.TryParse(entry.ColorType, out var start) || !Piece.IsColorPiece(start))
            Fail(name, "ColorType", $"a LIGHTBULB starts on a gem colour, not '{entry.ColorType}'");
        var ignored = entry.IgnoreColorTypes.Select(n => EnumNames<Piece.PieceType>.TryParse(n, out var t) ? t : Piece.PieceType.NONE);
        var inCycle = start == Piece.PieceType.PURPLE || _config.GetAvailableGems().Any(g => g.PieceType == start);
        if (!inCycle || ignored.Contains(start))
            Fail(name, "ColorType", $"the start colour {start} is not in the cabinet's cycle of the level's gem colours");
    }
}
