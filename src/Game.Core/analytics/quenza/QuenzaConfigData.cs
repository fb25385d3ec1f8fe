namespace Dravik.Quenza;

/// <summary>The game's dispatcher config.</summary>
public class QuenzaConfigData(string batchEndpoint, string singleEventEndpoint, int maxBatchSize, string appId, string signingSecret,
    string eventsFolder, float sendIntervalSeconds)
    : QuenzaDispatcherConfig(singleEventEndpoint, batchEndpoint, maxBatchSize, appId, signingSecret, eventsFolder, sendIntervalSeconds);
