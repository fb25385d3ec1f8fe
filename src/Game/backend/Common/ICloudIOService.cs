namespace Common;

/// <summary>The cloud storage service of the game-server facade: the start-up load and the app's pause hook.</summary>
public interface ICloudIOService
{
    /// <summary>The start-up load of every cloud-save subscriber.</summary>
    Task Init();

    void OnAppPause();
}
