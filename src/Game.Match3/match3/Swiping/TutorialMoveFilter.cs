namespace Match3;

/// <summary>What a running tutorial lets through to the board: touches only where its filter allows, swaps only between its
/// highlighted cells while it waits for a match, a swap or a powerup, and no powerup taps while it waits for a swap.</summary>
public static class TutorialMoveFilter
{
    private const string TileMarker = "TILE";

    private static ITutorialStages? Running => Match3Services.Find<ITutorialStages>() is { IsTutorialRunning: true } tutorial ? tutorial : null;

    public static bool AllowsInput() => Running?.MouseOverHighlight() ?? true;

    /// <summary>A running tutorial darkens the screen with its own overlay; presses on the board through it are its to filter.</summary>
    public static bool IsFiltering => Running is not null;

    public static bool AllowsSwap(Tile tile1, Tile tile2)
    {
        if (Running is not { } tutorial)
            return true;
        if (tutorial.GetGameActionTriggerValue() is not (MatchedPieceState.MatchGameAction or SwappingPieceState.SwapGameAction or FormingPowerupPieceState.FormGameAction)
            || tutorial.OpenHighlightTargets() is not { } targets)
            return false;
        var cells = targets.Select(HighlightedCell).OfType<GridPos>().ToList();
        return cells.Count == 0 || (cells.Contains(tile1.BoardPos) && cells.Contains(tile2.BoardPos));
    }

    public static bool AllowsPowerupTap() => Running?.GetGameActionTriggerValue() != SwappingPieceState.SwapGameAction;

    /// <summary>A target such as "Tile_3_4" names the cell (3, 4): the two numbers of a name holding "TILE", x first.</summary>
    public static GridPos? HighlightedCell(string targetName)
    {
        if (!targetName.ToUpperInvariant().Contains(TileMarker, StringComparison.Ordinal))
            return null;
        var numbers = targetName.Split('_').Select(part => int.TryParse(part, out var n) ? n : (int?)null).OfType<int>().ToList();
        return numbers.Count == 2 ? new GridPos(numbers[0], numbers[1]) : null;
    }
}
