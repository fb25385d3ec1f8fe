/*
 * Walks the catalogue's nested collections, checks the default reward source of their single
 * collections and answers with the count; finding none is a success.
 */
using Engine.Logging;

namespace Collection;

/// <summary>Logs, as an error, each single collection of the catalogue whose items are unavailable by default.</summary>
public sealed class DebugFindUnavailable : DebugRunnable
{
    public override DebugOutcome Run()
    {
        if (AllCollectionsManager.Existing is not { } collections)
            return DebugOutcome.Refused("The collections are not running");
        var found = 0;
        // Goes one level down: only single collections that are direct children of a nested one
        // are checked.
        foreach (var single in collections.GetCollections().OfType<NestedCollection>().SelectMany(static n => n.GetCollections()).OfType<SingleCollection>())
        {
            if (single.GetConfig().GetDefaultRewardSource() is not UnavailableRewardSource)
                continue;
            Log.Error("Found unavailable on " + single.GetDisplayName());
            found++;
        }
        return DebugOutcome.Done(found + " collections unavailable by default");
    }
}
