namespace Common;

/// <summary>Saves the progression store's cloud record; the game-server client serves it, and without it nothing is saved.</summary>
public interface IStatsCloudSave
{
    Task SaveStatsToCloud();
}
