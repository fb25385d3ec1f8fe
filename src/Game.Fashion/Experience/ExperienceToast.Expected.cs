using Engine.Logging;

namespace Experience;

/// <summary>Crowns a presentation is about to show from its own place (a piece's picture, a chest card): once granted they
/// are not taken for crowns won elsewhere. An expectation not shown within <see cref="ExpectSeconds"/> is let go, so its
/// crowns fly in from the screen's middle instead of never.</summary>
public sealed partial class ExperienceToast
{
    public const float ExpectSeconds = 3f;

    private readonly Dictionary<object, (int Amount, double Since)> _expected = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> _overdue = [];

    /// <summary>Records the reward's crowns as in flight until <see cref="Run"/> shows them.</summary>
    public void Expect(object reward, int amount)
    {
        if (amount < 1)
            return;
        _inFlightExperience.AddInFlight(reward, amount);
        _expected[reward] = (amount, Runtime.Time.UnscaledTime);
    }

    private int ExpectedAmount()
    {
        var now = Runtime.Time.UnscaledTime;
        var total = 0;
        foreach (var (reward, (amount, since)) in _expected)
        {
            if (now - since > ExpectSeconds)
                _overdue.Add(reward);
            else
                total += amount;
        }
        foreach (var reward in _overdue)
        {
            Log.Info("[ExperienceToast] " + _expected[reward].Amount + " crowns of a " + reward.GetType().Name + " were not shown in time; they fly in from the middle");
            _expected.Remove(reward);
            _inFlightExperience.ClearInFlight(reward);
        }
        _overdue.Clear();
        return total;
    }

    /// <summary>Shows an expected reward's crowns from <paramref name="startPosition"/>; crowns no longer expected have flown in
    /// already and do not fly twice.</summary>
    public void RunExpected(int amount, object reward, System.Numerics.Vector2? startPosition)
    {
        if (_expected.ContainsKey(reward))
            Run(amount, reward, startPosition);
    }

    public bool IsExpected(object reward) => _expected.ContainsKey(reward);

    private void ShowExpected(object reward) => _expected.Remove(reward);
}
