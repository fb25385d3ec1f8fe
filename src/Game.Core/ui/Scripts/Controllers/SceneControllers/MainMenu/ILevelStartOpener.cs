namespace Common;

/// <summary>Opens the level start of the next level, as the menu's Play button does; the main menu registers it in the runtime's
/// singletons while it is loaded.</summary>
public interface ILevelStartOpener
{
    void OpenLevelStart();
}
