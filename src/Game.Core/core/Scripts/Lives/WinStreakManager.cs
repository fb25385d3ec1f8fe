/*
 * Base for the win streak system of a runtime: it is found through the runtime's singletons,
 * records level results in the progression store and runs callbacks when OnComplete is called.
 */
namespace Common;

/// <summary>Told about the end of each level; keeps the streak from before it and passes the result to the progression store.</summary>
public abstract class WinStreakManager : Component
{
    private readonly List<Action> _onCompleteSpawnAction = [];

    public static WinStreakManager? Instance
    {
        // Null when no runtime is current or nothing has been registered.
        get => Runtime.CurrentOrNull?.Singletons.Get<WinStreakManager>();
        protected set
        {
            // Registers under this base type, because the getter looks it up by that type and not
            // by the subclass. Assigning null changes nothing.
            if (value is not null)
                value.Runtime.Singletons.Register<WinStreakManager>(value);
        }
    }

    public int PreviousStreak { get; private set; }

    public abstract bool UseAlternateSystem { get; }

    public abstract void GiveStreakBonus();

    public abstract void DoDelayedStreakBonus();

    public virtual void NotifyGameContinued()
    {
    }

    public virtual void CelebrateInGameStreakMax(Transform? flyingUIOrigin, float delaySeconds)
    {
    }

    public void OnCompleteAddListener(Action callback) => _onCompleteSpawnAction.Add(callback);

    public virtual void OnComplete()
    {
        // The copy lets a callback add another listener without breaking the loop.
        foreach (var callback in _onCompleteSpawnAction.ToArray())
            callback();
    }

    public virtual void SetWinStreak(bool didWin)
    {
        if (ProgressionHandler.Existing is not { } progression)
            return;
        // Read before SetWinStreaks passes the new result on, so it holds the value from before
        // this level.
        PreviousStreak = progression.GetTempCachedBonusWinStreak();
        progression.SetWinStreaks(didWin);
    }

    public virtual void SetLossStreak(bool didWin) => ProgressionHandler.Existing?.SetLossStreaks(didWin);
}
