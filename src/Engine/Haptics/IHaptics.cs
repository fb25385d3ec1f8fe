namespace Engine.Haptics;

public interface IHaptics
{
    void Play(HapticPreset preset);
}
