using Common.TutorialKit;

namespace Match3;

/// <summary>Introduces something the first time it lies on the resting board during play: the first cell (in the board's
/// order) that holds a thing whose HOOK tutorial the player has not completed starts that tutorial through this screen's
/// tutorial hook, with the words of the cell filled into the target names of its stages.</summary>
public abstract class FirstSightTutorials : Component
{
    private TutorialHook? _hook;

    /// <summary>The start of the names of the HOOK tutorials this introduces.</summary>
    protected abstract string Prefix { get; }

    protected override void Update()
    {
        if (TutorialManager.Instance is not { IsTutorialRunning: false } manager || Board.Instance is not { } board || !board.IsBoardAtRest()
            || !IsLevelInPlay())
            return;
        foreach (var tile in board.GetAllTiles())
        {
            if (TutorialAt(tile) is not { } name || !manager.HasTutorial(name) || manager.IsTutorialCompleted(name))
                continue;
            var dynamicConfig = new TutorialDynamicConfig();
            dynamicConfig.SetTargetWordsForEveryElement(manager.StageCount(name), WordsAt(tile));
            Hook(manager).StartTutorial(name, null, null, null, useManagerForMouseOverChecks: true, dynamicConfig);
            return;
        }
    }

    /// <summary>The hook lists the loaded descriptions' HOOK tutorials of this prefix.</summary>
    private TutorialHook Hook(TutorialManager manager)
    {
        if (_hook is null)
        {
            _hook = GameObject.AddComponent<TutorialHook>();
            _hook.TutorialInfos.AddRange(manager.Tutorials
                .Where(t => t.TutorialStartType == TutorialStartType.HOOK && t.Name.StartsWith(Prefix, StringComparison.Ordinal))
                .Select(t => new TutorialLevelNameInfo { Name = t.Name, RunLevel = t.RunLevel }));
        }
        return _hook;
    }

    /// <summary>The tutorial that introduces what the cell holds; none when nothing there has a tutorial. Asked of every cell
    /// each frame the board rests, so it makes no new strings.</summary>
    protected abstract string? TutorialAt(Tile tile);

    /// <summary>The words the target names of the cell's tutorial take, once that tutorial starts.</summary>
    protected abstract string[] WordsAt(Tile tile);

    /// <summary>The cell's column and row as the first two words.</summary>
    protected static string[] CellWords(Tile tile, params string[] more) =>
        [tile.BoardPos.X.ToString(System.Globalization.CultureInfo.InvariantCulture), tile.BoardPos.Y.ToString(System.Globalization.CultureInfo.InvariantCulture), .. more];

    /// <summary>The end-of-level bonus also puts powerups on the board; nothing is introduced then.</summary>
    private static bool IsLevelInPlay() =>
        EndGameManager.Instance is null
        && Match3Services.Require<IMatch3GameMode>() is var mode && mode.HasMovesRemaining() && mode.HasGoalsRemaining();
}
