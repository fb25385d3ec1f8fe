/*
 * Returns null from both load methods, so callers that test for a handle never reach the empty
 * playback methods. Clip timing needs no device and runs on as usual, and because IsAvailable is
 * false, UseDevice logs that sound is silent.
 */
namespace Engine.Audio;

/// <summary>No audio device (headless runs and CI): nothing is heard, nothing throws.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public bool IsAvailable => false;

    public object? LoadSound(string path) => null;

    public void PlaySound(object handle, float volume, float pitch)
    {
    }

    public void StopSound(object handle)
    {
    }

    public void SetSoundVolume(object handle, float volume)
    {
    }

    public object? LoadMusic(string path, bool loop) => null;

    public void PlayMusic(object handle, float volume)
    {
    }

    public void StopMusic(object handle)
    {
    }

    public void SetMusicVolume(object handle, float volume)
    {
    }

    public void UpdateMusic(object handle)
    {
    }
}
