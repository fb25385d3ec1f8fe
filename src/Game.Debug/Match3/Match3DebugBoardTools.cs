using Engine.UI;

namespace Match3;

/// <summary>The board rows of the level's debug panel: a cell ("x,y") with an obstacle type or a piece type (names as the level
/// files write them) to place there, and the freeze reproduction. Each answer is written to the level's debug log.</summary>
public static class Match3DebugBoardTools
{
    public const string DefaultCell = "3,3";

    /// <summary>Builds the rows and answers their fields.</summary>
    public static IReadOnlyList<InputField> Build(Match3InGameDebugController controller, RectTransform panel)
    {
        var host = controller.GameObject;
        var place = host.AddComponent<DebugPlaceObstacle>();
        var replace = host.AddComponent<DebugReplacePiece>();
        var freeze = host.AddComponent<DebugMatch3Freeze>();
        var cell = DebugUi.Field(panel, "BoardCell", -200, 0, 100, "x,y");
        cell.SetTextWithoutNotify(DefaultCell);
        var obstacle = DebugUi.Field(panel, "ObstacleType", -50, 0, 180, "obstacle");
        obstacle.SetTextWithoutNotify(place._obstacleType.ToString());
        DebugUi.Button(panel, "PlaceObstacle", "Place", 97, 0, 96, () => Answer(controller, "PlaceObstacle", () => Configure<DebugPlaceObstacle, Obstacle.ObstacleType>(cell.Text, obstacle.Text, place, static (r, p, t) => (r._boardPos, r._obstacleType) = (p, t))));
        DebugUi.Button(panel, "Freeze", "Freeze", 198, 0, 96, freeze.Run, "art/ui/button_pink");
        var piece = DebugUi.Field(panel, "PieceType", -110, -52, 280, "piece");
        piece.SetTextWithoutNotify(replace._pieceType.ToString());
        DebugUi.Button(panel, "ReplacePiece", "Replace piece", 140, -52, 200, () => Answer(controller, "ReplacePiece", () => Configure<DebugReplacePiece, Piece.PieceType>(cell.Text, piece.Text, replace, static (r, p, t) => (r._position, r._pieceType) = (p, t))));
        return [cell, obstacle, piece];
    }

    /// <summary>Reads the cell and the type name; a text that is neither leaves the tool as it was.</summary>
    private static DebugOutcome Configure<TTool, TType>(string cellText, string typeText, TTool tool, Action<TTool, GridPos, TType> set)
        where TTool : DebugRunnable
        where TType : struct, Enum
    {
        var parts = cellText.Split(',', StringSplitOptions.TrimEntries);
        if (parts.Length != 2 || !DebugAmount.TryRead(parts[0], out var x) || !DebugAmount.TryRead(parts[1], out var y))
            return DebugOutcome.Refused("\"" + cellText + "\" is no cell: write x,y");
        if (!Enum.TryParse<TType>(typeText.Trim(), ignoreCase: true, out var type) || !Enum.IsDefined(type) || Convert.ToInt32(type, System.Globalization.CultureInfo.InvariantCulture) == 0)
            return DebugOutcome.Refused("\"" + typeText + "\" is no " + typeof(TType).DeclaringType?.Name.ToLowerInvariant() + " type");
        set(tool, new GridPos(x, y), type);
        return tool.Run();
    }

    private static void Answer(Match3InGameDebugController controller, string name, Func<DebugOutcome> action)
    {
        var outcome = action();
        controller.LogMessage("", name + ": " + outcome.Message, outcome.Succeeded ? MessageType.NONE : MessageType.WARNING);
        if (!controller.LogPanelOpen)
            controller.OpenLogView();
    }
}
