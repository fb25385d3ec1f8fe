using Engine.Input;
using Engine.UI;

namespace Match3;

/// <summary>The level's key shortcuts for testers: <see cref="_endGameWin"/> wins the level, <see cref="_endGameLose"/> loses it,
/// unless one of the debug panel's fields is being typed in.</summary>
public sealed class DebugKeys : Component
{
    public Key _endGameWin = Key.E;
    public Key _endGameLose = Key.R;

    /// <summary>The fields whose typing the shortcuts leave alone.</summary>
    public List<InputField> Fields { get; } = [];

    protected override void Update()
    {
        if (!DebugMode.IsDebugMode(Runtime) || Fields.Any(static f => f.IsFocused) || Match3InGameDebugController.Instance is not { } panel)
            return;
        if (Input.GetKeyDown(_endGameWin))
            panel.WinLevel();
        else if (Input.GetKeyDown(_endGameLose))
            panel.LoseLevel();
    }
}
