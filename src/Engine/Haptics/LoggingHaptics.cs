using Engine.Logging;

namespace Engine.Haptics;

/// <summary>The desktop has no vibration: each request is logged and the latest are kept, so tests can see what the game asked for.</summary>
public sealed class LoggingHaptics : IHaptics
{
    // A long session plays haptics on every match; only the latest requests are kept.
    public const int KeptRequests = 256;

    private readonly List<HapticPreset> _played = [];

    private readonly List<(float Amplitude, float Frequency)> _emphases = [];

    public IReadOnlyList<HapticPreset> Played => _played;

    public IReadOnlyList<(float Amplitude, float Frequency)> Emphases => _emphases;

    public void Play(HapticPreset preset)
    {
        if (!Enum.IsDefined(preset))
        {
            Log.Warning($"Haptic preset {(int)preset} does not exist (0 to 8)");
            return;
        }
        Keep(_played, preset);
        Log.Debug($"Haptic {(int)preset} {preset}");
    }

    public void PlayEmphasis(float amplitude, float frequency)
    {
        if (amplitude is < 0 or > 1 || frequency is < 0 or > 1)
        {
            Log.Warning($"Haptic emphasis {amplitude}, {frequency} is outside 0 to 1");
            return;
        }
        Keep(_emphases, (amplitude, frequency));
        Log.Debug($"Haptic emphasis {amplitude} at {frequency}");
    }

    private static void Keep<T>(List<T> requests, T request)
    {
        if (requests.Count == KeptRequests)
            requests.RemoveAt(0);
        requests.Add(request);
    }
}
