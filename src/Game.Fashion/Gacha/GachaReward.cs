namespace Gacha;

/// <summary>One opening of a named box. Granting it rolls the box and grants every prize at once; the prizes stay in
/// <see cref="RolledRewards"/> for the presentation and the cloud save.</summary>
public sealed class GachaReward : Reward
{
    public const string REWARD_TYPE = "GachaReward";

    public string GachaBoxName = "";
    public List<Reward> RolledRewards = [];

    public override string GetRewardType() => REWARD_TYPE;

    public override string GetName() => GetGachaBox(quiet: true)?.GetDisplayName() ?? GachaBoxName;

    public override EventRewardParameter GetEventRewardParameter() => new(EventRewardType.None, 1);

    public override bool SameAsInternal(Reward other) => other is GachaReward gacha && string.Equals(gacha.GachaBoxName, GachaBoxName, StringComparison.Ordinal);

    public GachaBox? GetGachaBox() => GetGachaBox(quiet: false);

    /// <summary>Opens the box once; a box that does not exist grants nothing and keeps the earlier prizes.</summary>
    public override void Purchase(string source, string subsource, string itemName, int itemCount, string details, string transactionId)
    {
        if (GetGachaBox() is { } box)
            RolledRewards = box.RollRewards(source, subsource, details);
    }

    /// <summary>Opens the box <paramref name="count"/> times into one list; with <paramref name="combineRewards"/> quantities of a
    /// kind are merged.</summary>
    public void MultiPurchase(string source, string subsource, int count, string itemName, string details, string transactionId, bool combineRewards)
    {
        if (GetGachaBox() is not { } box)
            return;
        var rolled = new List<Reward>();
        for (var i = 0; i < count; i++)
            rolled.AddRange(box.RollRewards(source, subsource, details));
        RolledRewards = combineRewards ? CombineRewards.Run(rolled) : rolled;
    }

    public override Reward Clone() => new GachaReward { GachaBoxName = GachaBoxName, RolledRewards = [.. RolledRewards] };

    public override Dictionary<string, List<string>> GetRemoteSaveKeyDict() => RemoteSaveKeys.Union(RolledRewards);

    public override string? GetRemoteSaveSubscriberKey() => null;

    public override string? GetRemoteSaveKey() => null;

    private GachaBox? GetGachaBox(bool quiet) =>
        quiet && AllGachaBoxes.Existing?.HasBox(GachaBoxName) != true ? null : AllGachaBoxes.Existing?.GetGachaBox(GachaBoxName);
}
