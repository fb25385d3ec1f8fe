/*
 * Walks the items of all collections, logs one line per match and answers with the count; finding
 * none is still a success.
 */
using Engine.Logging;

namespace Collection;

/// <summary>Logs each catalogue item that the collection event can give.</summary>
public sealed class DebugFindRewardSource : DebugRunnable
{
    public override DebugOutcome Run()
    {
        if (AllCollectionsManager.Existing is not { } collections)
            return DebugOutcome.Refused("The collections are not running");
        var found = 0;
        foreach (var item in collections.GetCollections().SelectMany(static c => c.GetItems()))
        {
            // Any stops at the first match, so an item with two such sources counts once. An item
            // listed by two collections counts twice.
            if (!item.GetRewardSources().Any(static s => s.GetSourceType() == Events2.CollectionEventRewardSource.SOURCE_TYPE))
                continue;
            Log.Info("Found reward source: " + Events2.CollectionEventRewardSource.SOURCE_TYPE);
            found++;
        }
        return DebugOutcome.Done(found + " items with a collection event source");
    }
}
