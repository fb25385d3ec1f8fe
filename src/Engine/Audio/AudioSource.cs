/*
 * Keeps a playback clock for one clip and passes starts and stops on to the audio device. Play and
 * PlayDelayed reset the clock; Update runs down any delay, then advances the time by unscaled
 * frame time multiplied by pitch, and at the clip's length it wraps or stops. The device is called
 * only when the clip has a handle and is never asked for its position, so the clock alone decides
 * when a sound ends.
 */
namespace Engine.Audio;

/// <summary>Plays a clip with volume, pitch, loop and delay. Its time and "is playing" follow the clip's length on real frame time,
/// the same with a device or without one.</summary>
public sealed class AudioSource : Component
{
    private float _volume = 1;
    private float _delayLeft;
    private bool _pendingStart;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Pitch { get; set; } = 1;
    public bool Mute { get; set; }
    public bool PlayOnAwake { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0, 1);
            if (IsPlaying && Clip?.DeviceHandle is { } handle)
                Audio.Device.SetSoundVolume(handle, EffectiveVolume);
        }
    }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    private AudioSystem Audio => AudioSystem.For(Runtime);

    private float EffectiveVolume => Mute ? 0 : _volume;

    public void Play() => PlayDelayed(0);

    public void PlayDelayed(float delaySeconds)
    {
        if (Clip is null)
            return;
        StopDevice();
        Time = 0;
        _delayLeft = Math.Max(0, delaySeconds);
        IsPlaying = true;
        // Must come before StartDevice, which clears it; with a delay it stays set until Update
        // has counted the delay down.
        _pendingStart = true;
        if (_delayLeft == 0)
            StartDevice();
    }

    public void Stop()
    {
        StopDevice();
        IsPlaying = false;
        _pendingStart = false;
        Time = 0;
    }

    protected internal override void Awake()
    {
        if (PlayOnAwake)
            Play();
    }

    protected internal override void Update()
    {
        if (!IsPlaying || Clip is null)
            return;
        var delta = Runtime.Time.UnscaledDeltaTime;
        if (_pendingStart)
        {
            _delayLeft -= delta;
            if (_delayLeft > 0)
                return;
            StartDevice();
            // Time past the end of the delay already counts as playing: 0.1 s left and a 0.25 s
            // frame give 0.15 s.
            delta = -_delayLeft;
        }
        Time += delta * Math.Max(0, Pitch);
        if (Time < Clip.Length)
            return;
        if (Loop && Clip.Length > 0)
        {
            // Carries the overshoot into the next round: a 2 s clip at 2.3 s goes on from 0.3 s.
            Time %= Clip.Length;
            StartDevice();
        }
        else
            Stop();
    }

    protected internal override void OnDisable() => Stop();

    private void StartDevice()
    {
        _pendingStart = false;
        if (Clip?.DeviceHandle is { } handle)
            Audio.Device.PlaySound(handle, EffectiveVolume, Pitch);
    }

    private void StopDevice()
    {
        if (Clip?.DeviceHandle is { } handle)
            Audio.Device.StopSound(handle);
    }
}
