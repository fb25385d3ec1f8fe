namespace Fashion;

/// <summary>A requester of downloads whose screen cannot show what the player asked for until they arrive; while it says
/// the player is waiting, the menu shows the progress of its requests.</summary>
public interface IWaitsForDownload
{
    bool PlayerIsWaiting { get; }
}
