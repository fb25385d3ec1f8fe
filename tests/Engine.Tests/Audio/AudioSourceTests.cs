/*
 * Checks clip loading, source timing and music state when no audio device is available, so
 * playback advances only with the host's frames. The constructor writes a half-second silent WAV
 * into a temporary content folder before it starts the host and fetches the audio system. `Source`
 * builds a speaker around that clip, and `FramesPlaying` steps the host to measure how long it
 * plays.
 */
using Engine.Audio;
using Engine.Hosting;
using Engine.Logging;

namespace Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test instance its own folder, so tests running side by side do not share
    /// files.
    /// </summary>
    private readonly string _content = Path.Combine(Path.GetTempPath(), "cc-audio-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;
    private readonly AudioSystem _audio;

    public AudioSourceTests()
    {
        Directory.CreateDirectory(Path.Combine(_content, "Sounds"));
        WriteWav(Path.Combine(_content, "Sounds", "pop.wav"), seconds: 0.5f);
        _host = new HeadlessHost(contentRoot: _content);
        _audio = AudioSystem.For(_host.Runtime);
    }

    /// <summary>
    /// The host goes first, so nothing in it is still using the folder when it is deleted.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_content, recursive: true);
    }

    /// <summary>
    /// Writes 16-bit mono PCM. For 0.5 seconds at 8000 Hz that is 4000 samples, or 8000 bytes of
    /// data.
    /// </summary>
    private static void WriteWav(string path, float seconds)
    {
        const int rate = 8000;
        var samples = (int)(rate * seconds);
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        // The size that follows counts the rest of the file: 4 bytes for WAVE, 24 for the format
        // chunk, 8 for the data header, then the samples.
        writer.Write(36 + samples * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(rate);
        writer.Write(rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples * 2);
        writer.Write(new byte[samples * 2]);
    }

    /// <summary>
    /// The clip is set before `configure` runs, so a test may rely on it or replace it there.
    /// </summary>
    private AudioSource Source(Action<AudioSource> configure)
    {
        var clip = _audio.LoadClip("Sounds/pop.wav");
        return new GameObject(_host.Runtime, "Speaker").AddComponent<AudioSource>(s =>
        {
            s.Clip = clip;
            configure(s);
        });
    }

    /// <summary>
    /// Returns `max` for a source that does not end, so a fault shows as a wrong count and not a
    /// hang.
    /// </summary>
    private int FramesPlaying(AudioSource source, int max = 300)
    {
        var frames = 0;
        while (source.IsPlaying && frames < max)
        {
            _host.Step();
            frames++;
        }
        return frames;
    }

    /// <summary>
    /// Expected frames are (0.5 / pitch + delay) * 60: 30 at normal pitch, 15 at double, and 45
    /// with a quarter-second delay, which counts as playing. One extra frame is tolerated.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 30)]
    [InlineData(2f, 0f, 15)]
    [InlineData(1f, 0.25f, 45)]
    public void SilentPlaybackKeepsTheClipsTiming(float pitch, float delay, int expectedFrames)
    {
        var source = Source(s => s.Pitch = pitch);

        source.PlayDelayed(delay);

        Assert.False(_audio.Device.IsAvailable);
        Assert.Equal(0.5f, source.Clip!.Length, 4);
        Assert.True(source.IsPlaying);
        Assert.InRange(FramesPlaying(source), expectedFrames, expectedFrames + 1);
    }

    [Fact]
    public void Looping_source_plays_until_stopped()
    {
        var source = Source(s => s.Loop = true);
        source.Play();

        // About 3.3 seconds, more than six passes of the clip.
        _host.Step(200);
        Assert.True(source.IsPlaying);
        source.Stop();

        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    /// <summary>
    /// A missing file and a path that climbs out of the content folder both give null and exactly
    /// one logged error, not an exception.
    /// </summary>
    [Theory]
    [InlineData("Sounds/missing.wav", "was not found")]
    [InlineData("../outside.wav", "outside the content folder")]
    public void Bad_addresses_give_no_clip_and_are_logged(string address, string message)
    {
        Assert.Null(_audio.LoadClip(address));
        Assert.Equal(1, _host.LogSink.Count(LogLevel.Error, message));
    }

    [Fact]
    public void Music_without_a_device_still_reports_what_is_playing()
    {
        _audio.PlayMusic("Sounds/pop.wav");
        _host.Step();
        Assert.True(_audio.IsMusicPlaying);

        _audio.StopMusic();

        Assert.False(_audio.IsMusicPlaying);
    }
}
