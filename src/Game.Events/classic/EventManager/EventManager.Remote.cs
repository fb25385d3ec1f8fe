using Engine.Logging;
using Newtonsoft.Json;

namespace Common;

public sealed partial class EventManager
{
    private const string LastGoodTextKey = "ClassicEventLastGoodText_";

    private bool _remoteConfigApplied;

    /// <summary>Lets each remote event text overwrite the local definition of its id, or create a new definition of its kind; keeps the
    /// leaderboard-mode texts. Applied once per configuration.</summary>
    public void ApplyRemoteEventOverrides()
    {
        RemoteEvents.Collect();
        if (_lastConfigHash == RemoteEvents.CollectedHash && _remoteConfigApplied)
            return;
        _remoteConfigApplied = true;
        _lastConfigHash = RemoteEvents.CollectedHash;
        _eventLeaderboardDatas = [.. RemoteEvents.LeaderboardConfigs.Select(static text => EventDefinitionReader.Read<LeaderboardModeCollectionEventData>(text, "A leaderboard-mode text")).OfType<LeaderboardModeCollectionEventData>()];
        foreach (var text in RemoteEvents.EventConfigs)
            ApplyRemoteEvent(text);
    }

    /// <summary>Applies one event text; a refused one leaves the definition as it was, and when this device has a last good text of
    /// that event from the configuration, that one is applied, so that a typo never ends an event the player has progress in.</summary>
    private void ApplyRemoteEvent(string text)
    {
        if (EventDefinitionReader.ReadHeader(text) is not { } header)
            return;
        if (string.IsNullOrEmpty(header._eventID))
        {
            if (!EventDefinitionReader.HasFields(text))
                return;
            Log.Error(Tag + "An event text without an id is skipped (field _eventID)");
            return;
        }
        var key = LastGoodTextKey + header._eventID;
        if (TryApplyRemoteEvent(header, text))
        {
            Runtime.Preferences.SetString(key, text);
            return;
        }
        var lastGood = Runtime.Preferences.GetString(key);
        if (lastGood.Length == 0 || lastGood == text || EventDefinitionReader.ReadHeader(lastGood) is not { } goodHeader)
            return;
        if (TryApplyRemoteEvent(goodHeader, lastGood))
            Log.Warning(Tag + "The event " + header._eventID + " runs on its last good remote text");
    }

    private bool TryApplyRemoteEvent(RemoteEventHeader header, string text)
    {
        if (_overriddenEvents.FirstOrDefault(d => d.EventID == header._eventID) is { } overridden)
            return OverwriteChecked(overridden, text);
        if (LocalEvents.FirstOrDefault(d => d.EventID == header._eventID) is { } local)
        {
            LocalEvents.Remove(local);
            _overriddenEvents.Add(local);
            return OverwriteChecked(local, text);
        }
        if (EventDefinitionReader.Create(text, Families, remote: true) is not { } created)
            return false;
        if (!created.RemoteConfigIsValid(IEventPresentationKeys.Current))
        {
            Log.Error(Tag + "The event " + created.EventID + " names an icon or dialog the game does not have and is refused");
            return false;
        }
        var index = _remoteEvents.FindIndex(d => d.EventID == created.EventID);
        if (index >= 0)
            _remoteEvents[index] = created;
        else
            _remoteEvents.Add(created);
        ABTesting_Base.SendAB_Analytic(new ABTesting_Base.ABTestCommonInfo { test_name = header.test_name, test_group = header.test_group });
        return true;
    }

    /// <summary>Overwrites a definition from a remote text; a text that does not read, or would leave it unable to run, is undone
    /// (logged) and answers false.</summary>
    private static bool OverwriteChecked(BaseEventDataScriptableObject definition, string text)
    {
        var before = JsonConvert.SerializeObject(definition);
        if (!EventDefinitionReader.Overwrite(definition, text))
        {
            EventDefinitionReader.Overwrite(definition, before);
            return false;
        }
        definition.OnLoaded();
        if (definition.GetRunProblem() is not { } problem)
        {
            EventDefinitionReader.WarnSkippedFields(definition, text);
            definition.RememberValidValues();
            return true;
        }
        Log.Error(Tag + "The remote text of " + definition.EventID + " is refused: " + problem);
        EventDefinitionReader.Overwrite(definition, before);
        return false;
    }
}
