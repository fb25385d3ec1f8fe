namespace Common;

/// <summary>The remote-configured "PromoSchedule": windows in which promotions run, each with its promo ids and its start and
/// end as ISO 8601 UTC times.</summary>
public sealed class PromoScheduleConfig
{
    public const string REMOTE_KEY = "PromoSchedule";

    public List<Window> Windows = [];

    public sealed class Window
    {
        public string Name = "";
        public List<string> PromoIDs = [];
        public string StartTimeUTC = "";
        public string EndTimeUTC = "";
    }
}
