using Engine.Logging;

namespace Experience;

/// <summary>Crowns granted but whose flying icons have not landed yet, one amount per granting reward (compared by identity).</summary>
public sealed class InFlightExperience
{
    private readonly Dictionary<object, int> _amounts = new(ReferenceEqualityComparer.Instance);

    public void AddInFlight(object reward, int amount)
    {
        Log.Info("Adding in flight: " + amount + " " + reward.GetType().Name);
        _amounts[reward] = amount;
    }

    public void ClearInFlight(object? reward)
    {
        if (reward is not null)
            _amounts.Remove(reward);
    }

    public void ClearAllInFlight() => _amounts.Clear();

    public int GetInFlightAmount() => _amounts.Values.Sum();
}
