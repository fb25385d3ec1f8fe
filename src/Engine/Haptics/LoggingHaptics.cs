using Engine.Logging;

namespace Engine.Haptics;

/// <summary>The desktop has no vibration: each request is logged and kept, so tests can see what the game asked for.</summary>
public sealed class LoggingHaptics : IHaptics
{
    private readonly List<HapticPreset> _played = [];

    public IReadOnlyList<HapticPreset> Played => _played;

    public void Play(HapticPreset preset)
    {
        if (!Enum.IsDefined(preset))
        {
            Log.Warning($"Haptic preset {(int)preset} does not exist (0 to 8)");
            return;
        }
        _played.Add(preset);
        Log.Debug($"Haptic {(int)preset} {preset}");
    }
}
