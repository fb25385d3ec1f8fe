namespace Common;

/// <summary>The names of the progression store's cloud record: its cloud-save subscriber and the key of its metadata.</summary>
public static class StatsCloudRecord
{
    public const string SUBSCRIBER_KEY = "STATS";
    public const string KEY_NAME = "metadata";
}
