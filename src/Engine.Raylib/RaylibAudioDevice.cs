/*
 * Plays sounds and streamed music through raylib, passing loaded ones to the caller as boxed Sound
 * or Music structs. The constructor opens the device and settles IsAvailable, which both loaders
 * check before calling raylib. A loader's null means no device or an unusable file, and the other
 * methods unbox without checking, so only non-null handles of the matching kind may reach them.
 */
using Engine.Audio;
using Engine.Logging;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Engine.Backends.Raylib;

/// <summary>Raylib's audio device. When the device cannot open, it reports itself unavailable and the runtime stays silent.</summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    public RaylibAudioDevice()
    {
        RaylibApi.InitAudioDevice();
        IsAvailable = RaylibApi.IsAudioDeviceReady();
        if (!IsAvailable)
            Log.Warning("The audio device could not be opened");
    }

    public bool IsAvailable { get; private set; }

    public object? LoadSound(string path)
    {
        if (!IsAvailable)
            return null;
        var sound = RaylibApi.LoadSound(path);
        if (RaylibApi.IsSoundValid(sound))
            return sound;
        Log.Error($"Sound could not be loaded from {path}");
        return null;
    }

    public void PlaySound(object handle, float volume, float pitch)
    {
        var sound = (Sound)handle;
        RaylibApi.SetSoundVolume(sound, volume);
        RaylibApi.SetSoundPitch(sound, pitch);
        RaylibApi.PlaySound(sound);
    }

    /// <summary>
    /// The sound stays loaded, so its handle can be played again, unlike music after StopMusic.
    /// </summary>
    public void StopSound(object handle) => RaylibApi.StopSound((Sound)handle);

    public void SetSoundVolume(object handle, float volume) => RaylibApi.SetSoundVolume((Sound)handle, volume);

    public object? LoadMusic(string path, bool loop)
    {
        if (!IsAvailable)
            return null;
        var music = RaylibApi.LoadMusicStream(path);
        if (!RaylibApi.IsMusicValid(music))
        {
            Log.Error($"Music could not be loaded from {path}");
            return null;
        }
        // Set before the return boxes the struct, since the box holds a copy.
        music.Looping = loop;
        return music;
    }

    public void PlayMusic(object handle, float volume)
    {
        var music = (Music)handle;
        RaylibApi.SetMusicVolume(music, volume);
        RaylibApi.PlayMusicStream(music);
    }

    public void StopMusic(object handle)
    {
        var music = (Music)handle;
        RaylibApi.StopMusicStream(music);
        // Frees the stream, so the handle must not be used again; replaying needs a new LoadMusic.
        RaylibApi.UnloadMusicStream(music);
    }

    public void SetMusicVolume(object handle, float volume) => RaylibApi.SetMusicVolume((Music)handle, volume);

    /// <summary>
    /// Refills the stream's buffers, so it must be called regularly while music plays.
    /// </summary>
    public void UpdateMusic(object handle) => RaylibApi.UpdateMusicStream((Music)handle);

    public void Dispose()
    {
        if (!IsAvailable)
            return;
        // Makes a second Dispose return early and later loads answer null.
        IsAvailable = false;
        RaylibApi.CloseAudioDevice();
    }
}
