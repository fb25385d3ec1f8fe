/*
 * Merges remote event texts into the definitions the manager holds. ApplyRemoteEventOverrides
 * collects the texts and stops if their hash was handled before; ApplyRemoteEvent then finds each
 * text's target by id, trying overridden, local and finally new events. OverwriteChecked changes
 * existing definitions in place and restores them if they can no longer run.
 */
using Engine.Logging;
using Newtonsoft.Json;

namespace Common;

public sealed partial class EventManager
{
    private bool _remoteConfigApplied;

    /// <summary>Lets each remote event text overwrite the local definition of its id, or create a new definition of its kind; keeps the
    /// leaderboard-mode texts. Applied once per configuration.</summary>
    public void ApplyRemoteEventOverrides()
    {
        RemoteEvents.Collect();
        // The flag lets the first call through even when the stored hash already equals the
        // collected one.
        if (_lastConfigHash == RemoteEvents.CollectedHash && _remoteConfigApplied)
            return;
        _remoteConfigApplied = true;
        _lastConfigHash = RemoteEvents.CollectedHash;
        _eventLeaderboardDatas = [.. RemoteEvents.LeaderboardConfigs.Select(static text => EventDefinitionReader.Read<LeaderboardModeCollectionEventData>(text, "A leaderboard-mode text")).OfType<LeaderboardModeCollectionEventData>()];
        foreach (var text in RemoteEvents.EventConfigs)
            ApplyRemoteEvent(text);
    }

    private void ApplyRemoteEvent(string text)
    {
        if (EventDefinitionReader.ReadHeader(text) is not { } header)
            return;
        // Looked up first because an overridden definition has left LocalEvents; a later text for
        // its id lands on the same object.
        if (_overriddenEvents.FirstOrDefault(d => d.EventID == header._eventID) is { } overridden)
        {
            OverwriteChecked(overridden, text);
            return;
        }
        if (LocalEvents.FirstOrDefault(d => d.EventID == header._eventID) is { } local)
        {
            OverwriteChecked(local, text);
            // The definition moves lists even when its text was refused, since OverwriteChecked
            // reports no result; it then keeps its earlier values.
            LocalEvents.Remove(local);
            _overriddenEvents.Add(local);
            return;
        }
        if (EventDefinitionReader.Create(text, Families, remote: true) is not { } created)
            return;
        if (!created.RemoteConfigIsValid(IEventPresentationKeys.Current))
        {
            Log.Error(Tag + "The event " + created.EventID + " names an icon or dialog the game does not have and is refused");
            return;
        }
        // A repeated id replaces the earlier definition at its index, so two new texts with one id
        // leave only the second.
        var index = _remoteEvents.FindIndex(d => d.EventID == created.EventID);
        if (index >= 0)
            _remoteEvents[index] = created;
        else
            _remoteEvents.Add(created);
        ABTesting_Base.SendAB_Analytic(new ABTesting_Base.ABTestCommonInfo { test_name = header.test_name, test_group = header.test_group });
    }

    /// <summary>Overwrites a definition from a remote text; a text that would leave it unable to run is undone (logged).</summary>
    private static void OverwriteChecked(BaseEventDataScriptableObject definition, string text)
    {
        // Taken before the overwrite, which changes the object itself; this copy is the only way
        // back if the run check fails.
        var before = JsonConvert.SerializeObject(definition);
        if (!EventDefinitionReader.Overwrite(definition, text))
            return;
        definition.OnLoaded();
        if (definition.GetRunProblem() is not { } problem)
        {
            definition.RememberValidValues();
            return;
        }
        Log.Error(Tag + "The remote text of " + definition.EventID + " is refused: " + problem);
        EventDefinitionReader.Overwrite(definition, before);
    }
}
