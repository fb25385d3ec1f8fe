/*
 * Fills the game-mode interface with just enough to load a level file, describe it on a label and
 * go back. LoadAndInitialize has to finish before StartMode, which reads the Level it sets. Back
 * and EndGame both end in RequestQuitToMenu, Back after a fade and EndGame at once. The per-frame
 * and move hooks are empty because no board is played here.
 */
using System.Collections;
using Common;
using CoreKit;
using Engine;
using Match3;

/// <summary>Stands in for the match-3 mode until the level flow is built: loads the level file, shows its name and
/// returns to the main menu through the runtime's quit path.</summary>
public class Match3Placeholder : GameModeInterface
{
    private Engine.UI.TextElement? _levelLabel;

    public Engine.UI.Button? BackButton { get; private set; }
    public LevelConfigFile? Level { get; private set; }

    public static GameObject Build(Runtime runtime)
    {
        var canvas = UiParts.Canvas(runtime, "Match3", 0);
        var panel = GameScenes.PlaceholderPanel(canvas, "Match3");
        var label = UiParts.Label(UiParts.Rect("Level", panel, 0, 30, 380, 80), "", 26, bold: false);
        // The label is handed over in the configuring callback, because it is private to the
        // component and StartMode needs it later.
        var mode = canvas.GameObject.AddComponent<Match3Placeholder>(m => m._levelLabel = label);
        mode.BackButton = UiParts.Button(panel, "BackButton", "Back", 0, -100, 260, "art/ui/button_blue");
        mode.BackButton.OnClick.AddListener(mode.Back);
        return canvas.GameObject;
    }

    public void Back()
    {
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.BACK_SFX);
        GameScenes.FadeThen(this, RequestQuitToMenu);
    }

    public override string GetGameName() => LevelConfigFile.GameName;

    public override void AwakenMode()
    {
    }

    public override IEnumerator LoadAndInitialize()
    {
        var runtime = GameModeRuntimeManager.Instance;
        // A custom index of 1 or more wins; otherwise the level after the last completed one is
        // taken. With 4 levels completed and a custom index of 0, this gives 5; with no
        // progression handler it gives 0 + 1 = 1.
        var number = runtime is { CustomLevelIndex: >= 1 } ? runtime.CustomLevelIndex : (ProgressionHandler.Existing?.GetLevelsCompleted(GetGameName()) ?? 0) + 1;
        Level = LoadLevelConfig.LoadLevel<LevelConfigFile>(GetGameName(), number, runtime?.GameModeVariant);
        yield return null;
        // Sent a frame after the load, once Level has been set.
        SendLevelStartAnalytics();
        yield return null;
    }

    public override void StartMode()
    {
        // Level may be null here, in which case the label says so instead of reading its fields.
        if (_levelLabel is not null)
            _levelLabel.Text = Level is null ? "No level to play" : $"{Level.LevelName}: {Level.Width} x {Level.Height}, {Level.TotalMoves} moves";
        SoundManager.SoundManager.Existing?.SwapMusicTracks(GetGameName(), 0);
    }

    public override void UpdateMode(float deltaTime)
    {
    }

    public override IEnumerator ShutdownAndUnload()
    {
        yield return null;
    }

    public override void FixedUpdateMode(float deltaTime)
    {
    }

    public override GameModeCompletionData GetGameData() => new();

    /// <summary>
    /// A forced win and a plain end are treated alike: both just leave the mode.
    /// </summary>
    public override void EndGame(bool forceWin) => RequestQuitToMenu();

    public override void AddMovesRemaining(int moves)
    {
    }

    public override void ReloadGame() => SendLevelRetryAnalytics();
}
