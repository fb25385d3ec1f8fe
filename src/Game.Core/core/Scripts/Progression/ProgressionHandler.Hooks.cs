using Engine.Logging;

namespace Common;

public abstract partial class ProgressionHandler
{
    /// <summary>Whether the last level was won.</summary>
    public abstract bool WasGameWon();

    public virtual void HandleLoss()
    {
    }

    /// <summary>Whether the level after the last one won has been lost since.</summary>
    public virtual bool IsNextLevelLost() => false;

    public virtual void BreadcrumbBug(string name, IReadOnlyDictionary<string, object>? metadata)
    {
    }

    public virtual void NotifyBug(string name, string message) => Log.Error(name + ": " + message);

    public virtual int GetExperience() => throw new NotImplementedException("experience is kept by the game's progression handler");

    public virtual void AddExperience(int amount) => throw new NotImplementedException("experience is kept by the game's progression handler");

    /// <summary>The bonus the player's contest entries receive.</summary>
    public virtual int GetViewBonus() => throw new NotImplementedException("the view bonus is kept by the game's progression handler");

    /// <summary>Adds to one of the player's profile statistics; the game's store keeps them.</summary>
    public virtual void AddProfileStatValue(ProfileStatType statType, int amount)
    {
    }

    public virtual int GetProfileStatValue(ProfileStatType statType) => 0;

    public virtual int GetSeasonsCollectionPageStartLevel() => 10;

    public virtual bool HasNewSeasonCollection() => false;

    public virtual bool IsPresentAllRewardsRunning() => false;
}
