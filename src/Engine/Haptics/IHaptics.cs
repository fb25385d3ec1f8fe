namespace Engine.Haptics;

public interface IHaptics
{
    void Play(HapticPreset preset);

    /// <summary>One short pulse of the amplitude (0 to 1) and sharpness (0 to 1).</summary>
    void PlayEmphasis(float amplitude, float frequency);
}
