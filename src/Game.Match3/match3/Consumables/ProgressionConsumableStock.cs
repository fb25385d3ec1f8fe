using Engine.Logging;

namespace Match3;

/// <summary>The stock kept by the progression store: the powerup counts, spent one at a time and saved.</summary>
public sealed class ProgressionConsumableStock(ProgressionHandler progression) : IConsumableStock
{
    public int Count(ConsumableType type) => progression.GetPowerupCount((int)type);

    public bool TryTake(ConsumableType type)
    {
        if (Count(type) < 1)
            return false;
        _ = ReportFailedSave(progression.UsePowerup((int)type, 1), type);
        return true;
    }

    private static async Task ReportFailedSave(Task save, ConsumableType type)
    {
        try
        {
            await save;
        }
        catch (Exception e)
        {
            Log.Error($"Saving the use of {type} failed: {e.Message}");
        }
    }
}
