namespace Common;

/// <summary>Whether the main menu is idle: no scene loading, the main menu active without a game mode, no tutorial running.</summary>
public interface IMainMenuIdleState
{
    bool IsMainMenuIdle { get; }
}
