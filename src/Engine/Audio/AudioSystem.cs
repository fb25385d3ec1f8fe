/*
 * Holds one runtime's audio state and passes sound and music requests to the current device. Both
 * clips and music resolve their address through ContentPath, which logs and returns null for a
 * file that is missing or outside the content root. Clips are cached with their length and device
 * handle, while music keeps a single handle that Run feeds once a frame. Sources reach this object
 * through For, which creates it on first use.
 */
using Engine.Logging;

namespace Engine.Audio;

/// <summary>The audio of one runtime: the device (silent unless one is set), clips by address under the content folder, and one streamed music track.</summary>
public sealed class AudioSystem : IFrameSystem
{
    private readonly Dictionary<string, AudioClip> _clips = [];
    private readonly Runtime _runtime;
    private object? _music;
    private float _musicVolume = 1;

    private AudioSystem(Runtime runtime) => this._runtime = runtime;

    public FramePhase Phase => FramePhase.PostLateUpdate;
    public IAudioDevice Device { get; private set; } = new SilentAudioDevice();
    public string? MusicAddress { get; private set; }
    public bool IsMusicPlaying => MusicAddress is not null;

    public static AudioSystem For(Runtime runtime) => runtime.GetOrAddSystem(static r => new AudioSystem(r));

    /// <summary>Uses the device; one that is not available is replaced by silence.</summary>
    public void UseDevice(IAudioDevice device)
    {
        Device = device.IsAvailable ? device : new SilentAudioDevice();
        // Cached clips carry handles made by the previous device, so they are dropped and the next
        // LoadClip asks the new one.
        _clips.Clear();
        if (!device.IsAvailable)
            Log.Info("No audio device: sound is silent");
    }

    /// <summary>The clip at the address (relative to the content folder, such as "Sounds/pop.wav"); null when the file is missing.</summary>
    public AudioClip? LoadClip(string address)
    {
        if (_clips.TryGetValue(address, out var cached))
            return cached;
        var path = ContentPath(address);
        // A failed lookup is not cached, so a later call checks the disk again.
        if (path is null)
            return null;
        float length;
        // An unreadable header counts as 0, which makes a source finish at its first Update after
        // starting, even with Loop set.
        using (var stream = File.OpenRead(path))
            length = WavHeader.LengthSeconds(stream) ?? 0;
        if (length == 0)
            Log.Warning($"Sound '{address}' has no readable length; it counts as zero seconds long");
        var clip = new AudioClip(address, length, Device.LoadSound(path));
        _clips[address] = clip;
        return clip;
    }

    public void PlayMusic(string address, bool loop = true, float volume = 1)
    {
        StopMusic();
        var path = ContentPath(address);
        if (path is null)
            return;
        _music = Device.LoadMusic(path, loop);
        _musicVolume = volume;
        if (_music is not null)
            Device.PlayMusic(_music, volume);
        // Set even when the device gave no handle, so IsMusicPlaying is also true in silence;
        // after a failed lookup it stays null, as StopMusic cleared it.
        MusicAddress = address;
    }

    public void SetMusicVolume(float volume)
    {
        _musicVolume = Math.Clamp(volume, 0, 1);
        if (_music is not null)
            Device.SetMusicVolume(_music, _musicVolume);
    }

    public void StopMusic()
    {
        if (_music is not null)
            Device.StopMusic(_music);
        _music = null;
        MusicAddress = null;
    }

    public void Run(Runtime runtime)
    {
        if (_music is not null)
            Device.UpdateMusic(_music);
    }

    private string? ContentPath(string address)
    {
        var root = Path.GetFullPath(_runtime.ContentRoot);
        var path = Path.GetFullPath(Path.Combine(root, address));
        // Both paths are full, so ".." is already resolved; the added separator keeps a sibling
        // such as "Content2" from passing as "Content".
        if (!path.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            Log.Error($"Sound address '{address}' points outside the content folder");
            return null;
        }
        if (File.Exists(path))
            return path;
        Log.Error($"Sound '{address}' was not found");
        return null;
    }
}
