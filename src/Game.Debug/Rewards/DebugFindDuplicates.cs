namespace Collection;

/// <summary>Asks the all-collections manager to log every reward that more than one collection holds.</summary>
public sealed class DebugFindDuplicates : DebugRunnable
{
    public override DebugOutcome Run()
    {
        if (AllCollectionsManager.Existing is not { } collections)
            return DebugOutcome.Refused("The collections are not running");
        collections.DebugFindDuplicates();
        return DebugOutcome.Done("Duplicates, if any, are in the log as \"Found duplicate: ...\"");
    }
}
