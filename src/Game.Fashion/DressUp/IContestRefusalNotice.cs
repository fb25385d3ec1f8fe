namespace Fashion;

/// <summary>The running contest's own notice for a look it did not take (entries closed, or the entry failed); the room
/// closes once the notice is dismissed.</summary>
public interface IContestRefusalNotice
{
    /// <summary>False when this contest has no notice of its own, so the room says it in its message.</summary>
    bool ShowRefusal(IDressUpContest contest, bool entriesClosed, Action closeRoom);
}
