namespace Common;

/// <summary>A cloud-save subscriber that merges the server's copy of some of its records into its own instead of letting one side win,
/// so two devices of one account both keep what they added. The cloud save hands it the server's copy whenever the server's version
/// differs from the one the device last saw, writes the merge back when it holds more than the server's copy, and tells it when a write
/// of such a record reached the server. <c>accountId</c> is the signed-in account the server's copy belongs to.</summary>
public interface IMergedCloudRecords
{
    bool IsMerged(string dataKey);

    /// <summary>Whether the server's copy was written by a newer version of the game: it is then neither taken nor written over.</summary>
    bool IsNewerThanKnown(string dataKey, string? serverJson);

    /// <summary>Takes the server's copy into the device's data; the device's own additions of the same account stay. False when only
    /// part of it could be taken (a field of it does not read): the server's copy is then neither written over nor marked as seen.</summary>
    bool Merge(string dataKey, string? serverJson, string accountId);

    /// <summary>The server acknowledged a write of the record with this data.</summary>
    void OnWritten(string dataKey, string data, string accountId);
}
