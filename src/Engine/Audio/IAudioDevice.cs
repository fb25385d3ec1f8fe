namespace Engine.Audio;

/// <summary>Where sound goes. Handles are the device's own objects; a device without sound returns null handles and ignores them.</summary>
public interface IAudioDevice
{
    bool IsAvailable { get; }

    object? LoadSound(string path);
    void PlaySound(object handle, float volume, float pitch);
    void StopSound(object handle);
    void SetSoundVolume(object handle, float volume);

    object? LoadMusic(string path, bool loop);
    void PlayMusic(object handle, float volume);
    void StopMusic(object handle);
    void SetMusicVolume(object handle, float volume);

    /// <summary>Feeds streamed music; called once a frame.</summary>
    void UpdateMusic(object handle);
}
