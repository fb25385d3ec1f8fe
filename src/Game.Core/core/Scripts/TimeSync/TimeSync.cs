using System.Globalization;
using Engine.Logging;

namespace Common;

/// <summary>The clock of all timed content: the device's UTC time taken once at start-up, advanced by real time, plus the offset
/// to the game server's time once synchronised. Changing the device clock while the game runs does not move it.</summary>
public sealed class TimeSync : Component
{
    public const string OVERRIDE_SERVER_DATETIME_FORMAT = "dd/MM/yyyy h:mm tt";

    private const string Tag = "<color=blue>[TimeSync]</color> ";

    private DateTime _deviceTimeAtStartup = DateTime.MinValue;
    private TimeSpan _serverTimeOffset = TimeSpan.Zero;
    private bool _didSyncTime;
    private TimeSpan _debugServerShift = TimeSpan.Zero;
    private readonly CultureInfo _provider = CultureInfo.InvariantCulture;

    public static TimeSync? Instance => Runtime.CurrentOrNull?.Singletons.Get<TimeSync>();

    public DateTime ServerSyncedTime => DeviceTime + _serverTimeOffset;

    public DateTime DeviceTime => _deviceTimeAtStartup.AddSeconds(Runtime.Time.RealtimeSinceStartup);

    public DateTime LocalTime => ServerSyncedTime.ToLocalTime();

    public TimeSpan ServerTimeOffset => _serverTimeOffset;

    public bool DidSyncTime => _didSyncTime;

    /// <summary>Takes the offset to the server's time; a failure is logged and the offset stays as it was.</summary>
    public async Task GetServerTime(CancellationToken cancellation = default)
    {
        var serverTime = DateTime.MinValue;
        if (Runtime.Singletons.Get<IServerTimeSource>() is not { } source)
        {
            Log.Error(Tag + "Failed to get server time, reason: no game-server time source is registered");
        }
        else
        {
            try
            {
                serverTime = await source.GetServerUtcNowAsync(cancellation);
                _serverTimeOffset = serverTime - DeviceTime + _debugServerShift;
                _didSyncTime = true;
            }
            catch (Exception exception) when (exception is not OperationCanceledException)
            {
                serverTime = DateTime.MinValue;
                Log.Error(Tag + "Failed to get server time, reason: " + exception.Message);
            }
        }
        Log.Info(Tag + "Server Time: " + serverTime.ToString(_provider) + " Current Device Time: " + DeviceTime.ToString(_provider) + ", Offset: " + _serverTimeOffset);
    }

    /// <summary>True for an empty text, else whether it reads exactly as day/month/year hour:minute AM or PM.</summary>
    public bool IsValidTime(string? dateTimeString) =>
        string.IsNullOrEmpty(dateTimeString) || DateTime.TryParseExact(dateTimeString, OVERRIDE_SERVER_DATETIME_FORMAT, _provider, DateTimeStyles.None, out _);

    public string FormatTime(DateTime dateTimeToFormat) => dateTimeToFormat.ToString(OVERRIDE_SERVER_DATETIME_FORMAT, _provider);

    /// <summary>The developer's time tool: moves the game's clock and the server-synced time to the server text (read as UTC);
    /// an empty text takes both back to the real time. The device text is only checked: the device keeps its own clock.</summary>
    public void SetTime_Debug(string serverTimeString, string deviceTimeString)
    {
        if (!IsValidTime(serverTimeString) || !IsValidTime(deviceTimeString))
            return;
        _serverTimeOffset -= _debugServerShift;
        _debugServerShift = TimeSpan.Zero;
        Runtime.Clock.Shift = TimeSpan.Zero;
        if (!string.IsNullOrEmpty(serverTimeString))
        {
            var target = DateTime.ParseExact(serverTimeString, OVERRIDE_SERVER_DATETIME_FORMAT, _provider, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);
            _debugServerShift = target - ServerSyncedTime;
            _serverTimeOffset += _debugServerShift;
            Runtime.Clock.Shift = target - Runtime.Clock.UtcNow;
        }
        Log.Info(Tag + "Debug time: server-synced " + ServerSyncedTime.ToString(_provider) + ", game clock " + Runtime.Clock.UtcNow.ToString(_provider));
    }

    protected override void Awake()
    {
        if (Instance is not null)
            return;
        Runtime.Singletons.Register(this);
        _deviceTimeAtStartup = Runtime.Clock.UtcNow.AddSeconds(-Runtime.Time.RealtimeSinceStartup);
        _didSyncTime = true;
        Runtime.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);
}
