using System.Numerics;

namespace Fashion;

/// <summary>Crowns, the player's experience.</summary>
public sealed class FashionCrownReward : QuantityReward
{
    public const string REWARD_TYPE = "FashionCrownReward";
    public const string SAVE_KEY = "FashionCrowns";

    /// <summary>The player's crowns.</summary>
    public static readonly StoredInt Crowns = new(SAVE_KEY);

    public override string GetRewardType() => REWARD_TYPE;

    public override string GetName() => "Crowns";

    public override EventRewardParameter GetEventRewardParameter() => new(EventRewardType.None, Quantity);

    public override void OnPrePresentReward() => Experience.ExperienceToast.Existing?.Expect(this, Quantity);

    /// <summary>Sends these crowns flying from <paramref name="crownStartPosition"/> (canvas units; the toast's default when none), unless they have flown in already.</summary>
    public void ShowCrownToast(Vector2? crownStartPosition)
    {
        if (Quantity >= 1)
            Experience.ExperienceToast.Existing?.RunExpected(Quantity, this, crownStartPosition);
    }

    public override void Purchase(string source, string subsource, string itemName, int itemCount, string details, string transactionId) =>
        ProgressionHandler.Existing?.AddExperience(Quantity);
}
