using Engine.Haptics;
using Engine.Logging;

namespace SoundManager;

/// <summary>The four calls the sound manager makes of the haptics library, over the runtime's haptics (a logging stand-in unless one is registered).</summary>
public sealed class HapticsLibrary
{
    private IHaptics _haptics = new LoggingHaptics();
    private HapticPreset? _fallbackPreset;

    public void Initialize(Runtime runtime)
    {
        if (!runtime.Singletons.TryGet<IHaptics>(out var haptics))
            runtime.Singletons.Register(haptics = new LoggingHaptics());
        _haptics = haptics;
    }

    public void Play(int preset)
    {
        if (preset is < 0 or > 8)
        {
            Log.Warning($"[SoundManager] Haptic preset {preset} does not exist (0 to 8)");
            return;
        }
        _haptics.Play((HapticPreset)preset);
    }

    public void SetFallbackPreset(HapticPreset? preset) => _fallbackPreset = preset;

    /// <summary>Clips are played as their fallback preset; without one the desktop only logs the clip.</summary>
    public void PlayClip(string clip)
    {
        if (_fallbackPreset is { } preset)
            _haptics.Play(preset);
        else
            Log.Debug($"[SoundManager] Haptic clip {clip}");
    }
}
