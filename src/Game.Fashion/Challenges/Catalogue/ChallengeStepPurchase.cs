using Engine.Logging;
using Engine.Threading;

namespace Fashion;

/// <summary>The star payment of a challenge step and the saves that follow it: the spend is checked before anything changes, and
/// afterwards the currency listeners hear of it and the "STATS" record (stars and crowns) goes to the server.</summary>
internal static class ChallengeStepPurchase
{
    private const string LogPrefix = "[Challenges] ";

    /// <summary>Takes the step's stars; false, with nothing taken, without a progression store or fashion save or when the
    /// balance does not cover the cost. A step that costs nothing is always paid.</summary>
    public static bool TryPay(FashionChallengeStepData step)
    {
        if (ProgressionHandler.Existing is not { } progression || FashionSaveData.Instance is null)
        {
            Log.Warning($"{LogPrefix}Step {step.Index} cannot be bought: the progression store or the fashion save is not loaded");
            return false;
        }
        if (step.Cost <= 0)
            return true;
        var stars = progression.GetNumStars();
        if (stars < step.Cost || !progression.SpendStars(step.Cost, FashionChallengeStepData.SPEND_SOURCE))
        {
            Log.Warning($"{LogPrefix}Step {step.Index} costs {step.Cost} stars and the player has {stars}; nothing was bought");
            return false;
        }
        return true;
    }

    public static bool CanAfford(FashionChallengeStepData step) =>
        step.Cost <= 0 || (ProgressionHandler.Existing?.GetNumStars() ?? 0) >= step.Cost;

    /// <summary>Tells the counters (the menu's star counter shows the stars taken) and queues the "STATS" cloud save; the fashion
    /// records push themselves as they change.</summary>
    public static void Paid(FashionChallengeStepData step)
    {
        if (ProgressionHandler.Existing is not { } progression)
            return;
        progression.OnCurrencyChanged();
        if (step.Cost > 0)
        {
            Engine.Core.Runtime.Current.Singletons.Get<MainMenuMetaController>()?.SpendStars(step.Cost);
            progression.SaveStatsToCloud().Forget("the challenge step's STATS save");
        }
    }
}
