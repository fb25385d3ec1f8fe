using Engine.Logging;

namespace Collection;

/// <summary>A set <see cref="_run"/> writes, in the next frame, the single collection's configuration as collection JSON and reads it back;
/// the answer says whether the copy read back writes the same text.</summary>
public sealed class DebugTestSerialization : Common.DebugRunOnFlag
{
    public SingleCollection? _singleCollection;

    public override Common.DebugOutcome Run()
    {
        if (_singleCollection is null)
            return Common.DebugOutcome.Refused("No single collection to write");
        var json = SerializeCollectionJson.ToJson(_singleCollection.Config);
        if (SerializeCollectionJson.FromJson<SingleCollectionConfig>(json) is not { } read)
            return Common.DebugOutcome.Refused(_singleCollection.GetDisplayName() + " did not read back from its JSON");
        if (SerializeCollectionJson.ToJson(read) != json)
        {
            Log.Error("[Debug] " + _singleCollection.GetDisplayName() + " reads back different from " + json);
            return Common.DebugOutcome.Refused(_singleCollection.GetDisplayName() + " reads back different from what was written");
        }
        return Common.DebugOutcome.Done(_singleCollection.GetDisplayName() + ": " + json.Length + " characters written and read back, " + read.Items.Count + " items");
    }
}
