using Engine.Logging;

namespace Collection;

/// <summary>A set <see cref="_run"/> writes, in the next frame, <see cref="_toSerialize"/> as JSON with the progression store's
/// converters and the collection families (the store's own lack the collection tags), logs the text as an error (so the print
/// dialog shows it) and reads it back.</summary>
public sealed class DebugTestNested : Common.DebugRunOnFlag
{
    public ToSerialize? _toSerialize;

    public override Common.DebugOutcome Run()
    {
        if (_toSerialize?._collection is not { } config)
            return Common.DebugOutcome.Refused("No collection to write");
        var json = SerializeCollectionJson.ToJson(_toSerialize);
        Log.Error(json);
        if (SerializeCollectionJson.FromJson<ToSerialize>(json)?._collection is not { } read)
            return Common.DebugOutcome.Refused(config.DisplayName + " did not read back from its JSON");
        return Common.DebugOutcome.Done(config.DisplayName + " read back as " + read.GetType().Name + " (" + json.Length + " characters, logged)");
    }
}
