using Collection;

namespace Events2;

/// <summary>Grants up to <see cref="_count"/> pieces of the running season's first look that the player does not have yet.</summary>
public sealed class DebugUnlockSeasonCollectionItems : DebugRunnable
{
    public int _count = 10;

    public override DebugOutcome Run()
    {
        if (_count <= 0)
            return DebugOutcome.Refused("Unlock a positive number of pieces: nothing changed");
        if (EventsManager.Instance?.GetEvent<SeasonCollection2Event>() is not { } season || season.SeasonCollection?.GetCollection()?.GetCollections() is not [var look, ..])
            return DebugOutcome.Refused("No season collection with a look is running: nothing changed");
        var granted = new List<string>();
        while (granted.Count < _count && ChooseItem(look)?.Reward is { } reward)
        {
            reward.Purchase("", "", "", 0, "", "");
            granted.Add(reward.GetName());
        }
        return granted.Count == 0
            ? DebugOutcome.Refused("Every piece of " + look.GetDisplayName() + " is collected already")
            : DebugOutcome.Done("Unlocked " + granted.Count + " of " + look.GetDisplayName() + ": " + string.Join(", ", granted));
    }

    /// <summary>The first item, in the look's order, whose piece is not collected yet.</summary>
    public static CollectionItem? ChooseItem(Collection.Collection collection) => collection.GetItems().FirstOrDefault(static i => i.Reward?.IsCollected() == false);
}
