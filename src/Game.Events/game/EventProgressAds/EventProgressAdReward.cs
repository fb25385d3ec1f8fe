using Engine.Logging;

namespace EventProgressAds;

/// <summary>The ad bonus waiting between the level-complete dialog and the menu: the level's raw event points, whether they
/// were doubled, and the rule the watched ad granted ("+N" or "xN").</summary>
public sealed class EventProgressAdReward
{
    public enum BonusType
    {
        NONE = 0,
        ADD = 1,
        MULTIPLY = 2,
    }

    private int? _baseReward;
    private bool? _pimlosBoostMultiplier;

    /// <summary>The game's pending bonus.</summary>
    public static EventProgressAdReward Current =>
        Engine.Core.Runtime.CurrentOrNull?.Singletons.GetOrAdd(static () => new EventProgressAdReward()) ?? new EventProgressAdReward();

    public string rewardString { get; set; } = "";

    public BonusType bonusType { get; set; }

    public int bonusAmount { get; set; }

    public int? baseReward => _baseReward;

    public void saveGameProgress(int baseReward, bool pimlosBoostActive) => (_baseReward, _pimlosBoostMultiplier) = (baseReward, pimlosBoostActive);

    public void setReward(string rewardString)
    {
        this.rewardString = rewardString;
        bonusType = parseRewardType(rewardString);
        bonusAmount = parseRewardAmount(rewardString);
        if (bonusAmount == 0)
            bonusType = BonusType.NONE;
    }

    public static BonusType parseRewardType(string s)
    {
        var first = s.Length == 0 ? "" : char.ToUpperInvariant(s[0]).ToString();
        switch (first)
        {
            case "+":
                return BonusType.ADD;
            case "X":
                return BonusType.MULTIPLY;
            default:
                Log.Error("Unexpected Reward Type: " + first);
                return BonusType.NONE;
        }
    }

    /// <summary>The whole number after the rule's sign; 0 (logged) for an unknown sign or a number part that is not whole, which
    /// then grants nothing.</summary>
    public int parseRewardAmount(string s)
    {
        if (bonusType != BonusType.NONE && int.TryParse(s.AsSpan(1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var amount))
            return amount;
        Log.Error("Unexpected Reward Amount: " + s);
        return 0;
    }

    public int getPimlosBoostMultiplier() => _pimlosBoostMultiplier == true ? 2 : 1;

    /// <summary>The points the ad adds on top of those the level gave; never fewer than none.</summary>
    public int calculateReward(int baseReward) => Math.Max(0, bonusType switch
    {
        BonusType.ADD => getPimlosBoostMultiplier() * bonusAmount,
        BonusType.MULTIPLY => baseReward * getPimlosBoostMultiplier() * (bonusAmount - 1),
        _ => 0,
    });

    public void reset()
    {
        rewardString = "";
        bonusType = BonusType.NONE;
        bonusAmount = 0;
        _baseReward = null;
        _pimlosBoostMultiplier = null;
    }
}
