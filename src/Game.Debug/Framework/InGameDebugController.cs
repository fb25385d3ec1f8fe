/*
 * Keeps two sliding panels and the number of levels completed in the current game mode. Start
 * reads the panel positions from the scene and the count from the stored progress; the toggle
 * methods flip an open flag and start a slide between two remembered positions. Level changes go
 * through StoreAndReload, which writes the progress and then swaps the scene. The level being
 * played is taken to be the completed count plus one.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.UI;

namespace Common;

/// <summary>The in-level debug panel: slides in from the top, moves to the previous, next or a typed level (storing the levels
/// completed and reloading the level's scene), reloads the level, or ends it with a win or a loss.</summary>
public class InGameDebugController : Component
{
    public const float OFFSCREEN_DISTANCE = 250;
    public const float LEVEL_SELECT_OFFSCREEN_DISTANCE = 500;

    public AnimationCurve _uiInOutCurve = AnimationCurve.Linear(0, 0, 1, 1);
    public float _slideTime = 0.5f;
    public RectTransform? _debugPanel;
    public RectTransform? _levelSelectPanel;
    public InputField? _levelSelectInput;

    private bool _panelOpen;
    private Vector2 _debugPanelStartPosition;
    private Vector2 _debugPanelTargetPosition;
    private bool _levelSelectPanelOpen;
    private Vector2 _levelSelectPanelStartPosition;
    private Vector2 _levelSelectPanelTargetPosition;
    private string _activeGameMode = "";
    private int _numLevelsCompleted;

    public bool PanelOpen => _panelOpen;

    public bool LevelSelectPanelOpen => _levelSelectPanelOpen;

    public string ActiveGameMode => _activeGameMode;

    protected override void Start()
    {
        // The mode's name serves both as the key of the stored progress and as the scene
        // ReloadLevel swaps to; with no mode running, the match-3 scene's name takes its place.
        _activeGameMode = GameModeRuntimeManager.PeekMode()?.GetGameName() ?? GameScenes.Match3Scene;
        if (ProgressionHandler.Existing is { } progression)
            _numLevelsCompleted = progression.GetLevelsCompleted(_activeGameMode);
        // The position laid out in the scene is the closed one and the open one lies 250 units
        // lower: a panel at y 200 opens at y -50.
        if (_debugPanel is not null)
            (_debugPanelStartPosition, _debugPanelTargetPosition) = (_debugPanel.AnchoredPosition, _debugPanel.AnchoredPosition - new Vector2(0, OFFSCREEN_DISTANCE));
        if (_levelSelectPanel is not null)
            (_levelSelectPanelStartPosition, _levelSelectPanelTargetPosition) =
                (_levelSelectPanel.AnchoredPosition, _levelSelectPanel.AnchoredPosition - new Vector2(0, LEVEL_SELECT_OFFSCREEN_DISTANCE));
        _levelSelectInput?.SetTextWithoutNotify((_numLevelsCompleted + 1).ToString(CultureInfo.InvariantCulture));
    }

    public void AnimateDebugPanel()
    {
        if (_panelOpen)
            SlideOutUI();
        else
            Slide(_debugPanel, _debugPanelStartPosition, _debugPanelTargetPosition);
        _panelOpen = !_panelOpen;
    }

    /// <summary>
    /// Leaves _panelOpen alone, since AnimateDebugPanel flips it after this call. The level picker
    /// is closed only when open, because OpenLevelSelect is a toggle and would otherwise open it.
    /// </summary>
    public virtual void SlideOutUI()
    {
        Slide(_debugPanel, _debugPanelTargetPosition, _debugPanelStartPosition);
        if (_levelSelectPanelOpen)
            OpenLevelSelect();
    }

    public void OpenLevelSelect()
    {
        if (_levelSelectPanelOpen)
            Slide(_levelSelectPanel, _levelSelectPanelTargetPosition, _levelSelectPanelStartPosition);
        else
            Slide(_levelSelectPanel, _levelSelectPanelStartPosition, _levelSelectPanelTargetPosition);
        _levelSelectPanelOpen = !_levelSelectPanelOpen;
    }

    public void GoToPreviousLevel()
    {
        // With 4 levels completed, level 5 is being played: storing 3 makes level 4 the one to
        // play. The Max keeps the stored count from going below zero.
        if (LoadLevelConfig.HasPreviousLevel(_activeGameMode, _numLevelsCompleted + 1))
            StoreAndReload(Math.Max(0, _numLevelsCompleted - 1));
    }

    public void GoToNextLevel()
    {
        if (LoadLevelConfig.HasNextLevel(_activeGameMode, _numLevelsCompleted + 1))
            StoreAndReload(_numLevelsCompleted + 1);
    }

    /// <summary>The level typed in the field, when it is a whole number with a level file; other text does nothing.</summary>
    public virtual void LoadLevel()
    {
        if (_levelSelectInput is null || !int.TryParse(_levelSelectInput.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level))
            return;
        // Typing 12 stores 11 completed levels, so that level 12 is the one to play.
        if (LoadLevelConfig.HasLevel(_activeGameMode, level))
            StoreAndReload(level - 1);
    }

    public void ReloadLevel() => LoadingManager.Instance?.SwapScenes(_activeGameMode, _activeGameMode, _activeGameMode, false);

    public void WinLevel() => GameModeRuntimeManager.PeekMode()?.EndGame(true);

    public void LoseLevel() => GameModeRuntimeManager.PeekMode()?.EndGame(false);

    protected void Slide(RectTransform? panel, Vector2 from, Vector2 to)
    {
        if (panel is not null)
            StartRoutine(SlideRoutine(panel, from, to));
    }

    private IEnumerator SlideRoutine(RectTransform panel, Vector2 from, Vector2 to)
    {
        var elapsed = 0f;
        while (elapsed < _slideTime)
        {
            // Time is added before the curve is read, so the last pass evaluates it at 1 or beyond
            // and the panel lands where the curve ends; the clamp keeps the panel between the two
            // positions.
            elapsed += Runtime.Time.DeltaTime;
            var value = Math.Clamp(_uiInOutCurve.Evaluate(elapsed / _slideTime), 0, 1);
            panel.AnchoredPosition = from + (to - from) * value;
            yield return null;
        }
    }

    private void StoreAndReload(int levelsCompleted)
    {
        // Without a progress store nothing is saved and the scene is not reloaded. The store is
        // written before the reload because Start reads the count from it.
        if (ProgressionHandler.Existing is not { } progression)
            return;
        progression.SetLevelsCompleted(_activeGameMode, levelsCompleted);
        _numLevelsCompleted = levelsCompleted;
        ReloadLevel();
    }
}
