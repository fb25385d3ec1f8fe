/*
 * Builds a running sound manager on a headless host for the sound tests and removes its files
 * afterwards. The constructor works in a fixed order: clip files, host, stored switches, haptics
 * recorder, then the manager and one step, so that everything the manager reads at startup is
 * already there. Tests act on Manager, move time with StepSeconds and observe through OneShots,
 * Loops, Haptics and Warnings.
 */
using Common;
using Engine.Haptics;
using Engine.Hosting;
using Engine.Logging;
using Game.Tests.Core.Support;
using static SoundManager.SoundManager;

namespace Game.Tests.core.SoundManager;

/// <summary>A sound manager over a small table: a one-second effect "pop", a 0.5 s "chime" that overlaps after a delay,
/// a "thud" that never overlaps, two looping tracks and a row whose clip is missing.</summary>
public sealed class SoundFixture : IDisposable
{
    /// <summary>
    /// A fresh Guid per fixture keeps tests that run at the same time out of each other's clips.
    /// </summary>
    private readonly string _content = Path.Combine(Path.GetTempPath(), "cc-sound-" + Guid.NewGuid().ToString("N"));

    public SoundFixture(bool musicOn = true, bool effectsOn = true)
    {
        // Lengths matter to the tests: pop lasts 1 s, chime 0.5 s, and the 4 s tracks outlast the
        // steps taken. No lost.wav is written, which is what makes the "lost" row a missing clip.
        WavFile.Write(Path.Combine(_content, "sounds", "pop.wav"), 1f);
        WavFile.Write(Path.Combine(_content, "sounds", "chime.wav"), 0.5f);
        WavFile.Write(Path.Combine(_content, "sounds", "menu.wav"), 4f);
        WavFile.Write(Path.Combine(_content, "sounds", "level.wav"), 4f);
        Host = new HeadlessHost(contentRoot: _content);
        // Despite the word Muted in the keys, 1 means on and 0 means off. They are stored before
        // the manager exists because it takes its switches from here.
        Host.Runtime.Preferences.SetInt(MusicMutedKey, musicOn ? 1 : 0);
        Host.Runtime.Preferences.SetInt(SFXMutedKey, effectsOn ? 1 : 0);
        Haptics = new LoggingHaptics();
        Host.Runtime.Singletons.Register<IHaptics>(Haptics);
        // The thud row shares pop's file and so also lasts 1 s. The chime row may overlap itself
        // within 0.2 s.
        var table = new SoundDescriptions
        {
            Sounds =
            [
                new SoundInfo { id = "pop", audioClip = "sounds/pop.wav", hapticType = (int)HapticPreset.LightImpact },
                new SoundInfo { id = "chime", audioClip = "sounds/chime.wav", Overlap = OverlapType.OVERLAP_WITH_DELAY, OverlapAmount = 0.2f },
                new SoundInfo { id = "thud", audioClip = "sounds/pop.wav", Overlap = OverlapType.DONT_OVERLAP },
                new SoundInfo { id = "music_menu", audioClip = "sounds/menu.wav", type = SoundType.Music },
                new SoundInfo { id = "music_level", audioClip = "sounds/level.wav", type = SoundType.Music },
                new SoundInfo { id = "lost", audioClip = "sounds/lost.wav" },
            ],
        };
        Manager = new GameObject(Host.Runtime, "SoundManager").AddComponent<global::SoundManager.SoundManager>(m =>
        {
            m.SoundDescriptionsAsset = table;
            // Each mode has a single track, so 0 is the only valid track number.
            m.GameModeMusicTrackDescriptions = [new GameModeMusicTrackDescription { GameMode = "Match3", TrackIds = ["music_level"] }, new GameModeMusicTrackDescription { GameMode = "MainMenu", TrackIds = ["music_menu"] }];
        });
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public LoggingHaptics Haptics { get; }
    public global::SoundManager.SoundManager Manager { get; }

    /// <summary>
    /// Evaluated anew on each read, so it shows the manager's list at that moment; a caller wanting
    /// a snapshot has to copy it.
    /// </summary>
    public IEnumerable<string> OneShots => Manager.PlayingAudioSources.Select(p => p.soundInfo.id);
    public IEnumerable<string> Loops => Manager.LoopingAudioSources.Select(p => p.soundInfo.id);

    /// <summary>Deletes a clip's file from the content folder, as if it had gone since it was read.</summary>
    public void DeleteClipFile(string address) => File.Delete(Path.Combine(_content, address));

    /// <summary>
    /// Rounds to whole frames, so tests leave a margin around clip ends and overlap windows.
    /// </summary>
    public void StepSeconds(float seconds) => Host.Step((int)MathF.Round(seconds / Host.Delta));

    public int Warnings(string containing) => Host.LogSink.Count(LogLevel.Warning, containing);

    public void Dispose()
    {
        // The host goes first, so that nothing is still running on the content folder when it is
        // deleted.
        Host.Dispose();
        Directory.Delete(_content, recursive: true);
    }
}
