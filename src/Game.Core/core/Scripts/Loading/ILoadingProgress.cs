namespace Common;

/// <summary>The loading bar of the loading screen, registered by it in the runtime's singletons while it exists.</summary>
public interface ILoadingProgress
{
    void LoadDynamicAmount(int amount);

    /// <summary>A scene finished loading (none: loading as a whole finished); the bar completes when it is the last scene.</summary>
    void LoadingComplete(string? sceneName);
}
