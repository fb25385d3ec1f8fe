/*
 * Tells loading scenes apart from unloading them.
 */
namespace Common;

public partial class LoadingManager
{
    public enum LoadPhase
    {
        LoadingScenes = 0,
        UnloadingScenes = 1,
    }
}
