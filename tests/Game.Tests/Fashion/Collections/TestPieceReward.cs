/*
 * Gives the collection tests a reward driven by one stored integer: LevelOf reads it, the
 * collected, upgraded and purchasable answers are derived from it, and Purchase raises it.
 */
using Common;

namespace Game.Tests.Fashion.Collections;

/// <summary>A collectible whose level lives in the progression store under "TEST_PIECE_{Id}", so copies read from configuration
/// share it; each copy granted raises it by one up to <see cref="Max"/>.</summary>
public sealed class TestPieceReward : CollectionItemReward
{
    public string Id = "";
    public int Max = 3;
    public int Copies = 1;

    /// <summary>
    /// Without a progression handler or a stored value the level is 0, so the piece counts as not
    /// collected.
    /// </summary>
    public static int LevelOf(string id) => ProgressionHandler.Existing?.GetInt("TEST_PIECE_" + id, 0) ?? 0;

    public override string GetRewardType() => nameof(TestPieceReward);

    public override EventRewardParameter GetEventRewardParameter() => new(EventRewardType.None, 1);

    public override string GetIdentifier() => Id;

    public override string GetUniqueIdString() => "Test_" + Id;

    public override string GetName() => "Piece " + Id;

    /// <summary>
    /// Max and Copies are left out, so pieces that differ only in those are the same reward.
    /// </summary>
    public override bool SameAsInternal(Reward other) => other is TestPieceReward piece && piece.Id == Id;

    public override bool IsCollected() => LevelOf(Id) > 0;

    public override bool IsFulyUpgraded() => LevelOf(Id) >= Max;

    public override bool IsPurchasable() => !IsFulyUpgraded();

    public override int GetUpgradeLevel() => LevelOf(Id);

    public override int GetMaxUpgradeCount() => Max;

    public override int GetCount() => Copies;

    public override string? GetRemoteSaveSubscriberKey() => "FASHION";

    public override string? GetRemoteSaveKey() => "Top_pieces";

    public override void Purchase(string source, string subsource, string itemName, int itemCount, string details, string transactionId)
    {
        // The cap is checked before each step: at level 2 with Max 3 and Copies 2, one copy counts
        // and the other is dropped.
        for (var i = 0; i < Copies && !IsFulyUpgraded(); i++)
            ProgressionHandler.Existing!.SetInt("TEST_PIECE_" + Id, LevelOf(Id) + 1);
    }
}
