namespace Common;

/// <summary>The loading bar of the loading screen, registered by it in the runtime's singletons while it exists.</summary>
public interface ILoadingProgress
{
    void LoadDynamicAmount(int amount);
}
