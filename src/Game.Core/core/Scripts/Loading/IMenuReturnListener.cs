namespace Common;

/// <summary>Told by the scene loader that the game is loading back to the main menu (the popup queue registers it).</summary>
public interface IMenuReturnListener
{
    void LoadingBackToMenu();
}
