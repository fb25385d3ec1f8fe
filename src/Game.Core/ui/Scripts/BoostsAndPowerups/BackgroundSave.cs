using Engine.Logging;

namespace Common;

/// <summary>Watches a save that runs on without the caller waiting, so its failure is logged once instead of lost.</summary>
public static class BackgroundSave
{
    public static async Task Watch(Task save, string what)
    {
        try
        {
            await save;
        }
        catch (Exception exception)
        {
            Log.Error($"Saving after {what} failed: {exception.Message}");
        }
    }
}
