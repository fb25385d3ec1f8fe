using System.Collections;
using System.Globalization;
using Engine.UI;
using Fashion;

namespace Match3;

/// <summary>The level picker of a bonus level: the field shows the bonus level being played and "Load level" plays the typed
/// bonus level in its place; in any other level the panel's own level picker answers.</summary>
public sealed class BonusLevelInGameDebugController : Component
{
    public InGameDebugController? _match3Debug;
    public InputField? _levelSelectInput;

    protected override void Start() => StartRoutine(ShowBonusLevelNextFrame());

    /// <summary>Text that is no whole number, or a number without a bonus level file, does nothing.</summary>
    public void LoadLevel()
    {
        if (BonusRuntime() is not { } runtime)
        {
            _match3Debug?.LoadLevel();
            return;
        }
        if (_levelSelectInput is null || !int.TryParse(_levelSelectInput.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level))
            return;
        if (LoadLevelConfig.LoadLevel<ConfigFile>(GameModeMatch3.GAME_MODE, level, ChallengesUIController.BONUS_VARIANT) is null)
            return;
        runtime.CustomLevelIndex = level;
        LoadingManager.Instance?.SwapScenes(GameScenes.Match3Scene, GameScenes.Match3Scene, GameScenes.Match3Scene, false);
    }

    private IEnumerator ShowBonusLevelNextFrame()
    {
        yield return null;
        if (BonusRuntime() is { } runtime)
            _levelSelectInput?.SetTextWithoutNotify(runtime.CustomLevelIndex.ToString(CultureInfo.InvariantCulture));
    }

    private static GameModeRuntimeManager? BonusRuntime() =>
        GameModeRuntimeManager.Instance is { GameModeVariant: ChallengesUIController.BONUS_VARIANT } runtime ? runtime : null;
}
