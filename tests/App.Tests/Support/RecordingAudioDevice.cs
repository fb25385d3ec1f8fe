/*
 * Stands in for real audio output so that a test can read which sounds were played. Loading
 * returns the bare file name as the handle, and PlaySound adds that handle to a list guarded by a
 * lock.
 */
using Engine.Audio;

namespace App.Tests.Support;

/// <summary>An audio device that hears nothing but notes each sound played, by file name without extension.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly List<string> _played = [];

    public IReadOnlyList<string> Played
    {
        // Copies the list under the lock, so a caller can enumerate the result while more sounds
        // are added.
        get
        {
            lock (_played)
                return [.. _played];
        }
    }

    public bool IsAvailable => true;

    public object? LoadSound(string path) => Path.GetFileNameWithoutExtension(path);

    public void PlaySound(object handle, float volume, float pitch)
    {
        lock (_played)
            _played.Add((string)handle);
    }

    public void StopSound(object handle)
    {
    }

    public void SetSoundVolume(object handle, float volume)
    {
    }

    public object? LoadMusic(string path, bool loop) => Path.GetFileNameWithoutExtension(path);

    /// <summary>
    /// Music leaves no entry in Played.
    /// </summary>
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
