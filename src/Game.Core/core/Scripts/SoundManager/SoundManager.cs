/*
 * Turns a sound id into a playing audio source and tracks it until it ends. Play looks up the row,
 * fires its haptic, checks the switch of its type, then takes a source and files it in the
 * one-shot or the looping list. Update moves finished one-shots to a pool, FadeOut moves an entry
 * into the fade table where a routine owns it, and Stop clears matches from the lists and the
 * table. Awake has to run first, since it reads the switches and loads the sound table.
 */
using System.Collections;
using Engine.Audio;
using Engine.Logging;
using Engine.Routines;

namespace SoundManager;

/// <summary>Plays every sound effect and music track by id from the sound table, drives haptics from the same rows
/// and keeps the player's three switches. Each sound in play has its own object "sound_" + id under the manager; the object of
/// a one-shot that has ended waits there, hidden, for the next sound.</summary>
public partial class SoundManager : SingletonComponent<SoundManager>
{
    /// <summary>
    /// Despite the key's name the stored value is the on state: Awake reads it straight into
    /// IsMusicOn. The other two keys work the same way.
    /// </summary>
    public const string MusicMutedKey = "MusicMuted";
    public const string SFXMutedKey = "SFXMuted";
    public const string HapticsMutedKey = "HapticMuted";

    /// <summary>
    /// Holds one-shots, which Update polls for their end. Looping entries are not polled and leave
    /// their own list only by a stop or a fade.
    /// </summary>
    private readonly List<PlayingSound> _playingAudioSources = [];
    private readonly List<PlayingSound> _loopingAudioSources = [];
    /// <summary>
    /// Keyed by the entry object, so two copies of one sound fade independently. An entry in here
    /// is in neither list.
    /// </summary>
    private readonly Dictionary<PlayingSound, Routine> _fadeOutProcesses = [];
    /// <summary>
    /// Receives only sources that ended by themselves; stopped and faded ones are destroyed with
    /// their object.
    /// </summary>
    private readonly ComponentPool<AudioSource> _endedSources = new();
    private readonly HashSet<string> _warnedIds = new(StringComparer.Ordinal);
    private readonly HapticsLibrary _haptics = new();
    private SoundSwitchStore _switches = null!;
    private string? _currentMusicTrackID;

    public string SoundDescriptionsName { get; set; } = "SoundDescriptions";
    public SoundDescriptions? SoundDescriptionsAsset { get; set; }
    public List<GameModeMusicTrackDescription> GameModeMusicTrackDescriptions { get; set; } = [];
    /// <summary>
    /// Read only by PlayHaptic, where false silences the haptics without any test of the platform.
    /// </summary>
    public bool EnabledOnAndroid { get; set; } = true;

    public bool IsMusicOn { get; private set; }
    public bool IsSoundEffectsOn { get; private set; }
    public bool IsHapticsOn { get; private set; }
    public string? CurrentMusicTrackID => _currentMusicTrackID;
    public IReadOnlyList<PlayingSound> PlayingAudioSources => _playingAudioSources;
    public IReadOnlyList<PlayingSound> LoopingAudioSources => _loopingAudioSources;
    public int FadingCount => _fadeOutProcesses.Count;

    protected override void Awake()
    {
        // A duplicate leaves here before it loads anything, as SetInstance has already handed its
        // object to Destroy.
        if (!SetInstance())
            return;
        Runtime.DontDestroyOnLoad(GameObject);
        _haptics.Initialize(Runtime);
        _switches = new SoundSwitchStore(Runtime);
        IsMusicOn = _switches.Read(MusicMutedKey);
        IsSoundEffectsOn = _switches.Read(SFXMutedKey);
        IsHapticsOn = _switches.Read(HapticsMutedKey);
        // A table assigned before Awake is kept. If loading fails, the manager runs on with no
        // rows and treats each id as unknown.
        if (SoundDescriptionsAsset is null)
        {
            SoundDescriptionsAsset = ScriptableObjectExtensions.LoadResource<SoundDescriptions>(SoundDescriptionsName);
            if (SoundDescriptionsAsset is null)
                Log.Error("Error loading sound descriptions from resources: " + SoundDescriptionsName);
        }
    }

    protected override void Start()
    {
        foreach (var row in Rows.Where(static row => row.playAndLoopOnStart).ToArray())
            Play(row.id, true, 0, false, 1);
    }

    protected override void Update()
    {
        for (var i = 0; i < _playingAudioSources.Count; i++)
        {
            if (_playingAudioSources[i].audioSource.IsPlaying)
                continue;
            _endedSources.Release(_playingAudioSources[i].audioSource);
            // The index steps back because the next entry moves into the freed slot and would
            // otherwise be skipped.
            _playingAudioSources.RemoveAt(i--);
        }
    }

    private IEnumerable<SoundInfo> Rows => SoundDescriptionsAsset?.Sounds ?? [];

    public void Play(string id, bool forcePlay) => Play(id, false, 0, forcePlay, 1);

    /// <summary>Plays the sound of that id; an empty id is a sound left unset and plays nothing.</summary>
    public void Play(string id, bool loop, float playDelay, bool forcePlay, float pitch)
    {
        if (Playable(id) is not { } info)
            return;
        // Runs before the switch test, so a sound muted by its switch still gives its haptic.
        PlayHaptic(info);
        // Recorded even while music is off, so that SetSoundTypeOnOff can start the last requested
        // track when music returns: after "a" and then "b" are asked for in silence, "b" starts.
        if (info.type == SoundType.Music)
            _currentMusicTrackID = id;
        if (!SwitchAllows(info.type) && !forcePlay)
            return;
        // The mark sits on the shared row, not on this playback. The first StopPass that reaches
        // an entry of the row uses it up, sparing that entry if it matches.
        if (forcePlay)
            info.ForcePlayOnce = true;
        var source = SourceFor(info);
        // Each property is set on every play because a pooled source still carries the values of
        // its last sound. The clip may be null.
        source.Clip = ClipOf(info);
        source.Loop = loop;
        source.Pitch = pitch;
        source.Volume = info.clipVolume;
        if (playDelay > 0)
            source.PlayDelayed(playDelay);
        else
            source.Play();
        (loop ? _loopingAudioSources : _playingAudioSources).Add(new PlayingSound(info, source));
    }

    /// <summary>An ended one-shot's source renamed for <paramref name="info"/>, else a new one.</summary>
    private AudioSource SourceFor(SoundInfo info)
    {
        if (_endedSources.Take(Transform) is { } ended)
        {
            ended.GameObject.Name = info.ObjectName;
            return ended;
        }
        return new GameObject(Runtime, info.ObjectName, Transform).AddComponent<AudioSource>();
    }

    public void PlayOverlap(string id)
    {
        if (Playable(id) is not { } info)
            return;
        // Looping and fading copies do not count, only one-shots still in their list.
        var instances = _playingAudioSources.Where(p => p.soundInfo.id == id).ToArray();
        // The Length test has to come before Min, which throws on an empty sequence. A value
        // outside the enum refuses the sound.
        var allowed = info.Overlap switch
        {
            OverlapType.OVERLAP => true,
            OverlapType.DONT_OVERLAP => instances.Length == 0,
            OverlapType.OVERLAP_WITH_DELAY => instances.Length == 0 || instances.Min(p => p.audioSource.Time) <= info.OverlapAmount,
            _ => false,
        };
        if (allowed)
            Play(id, false, 0, false, 1);
    }

    public void Stop(string id)
    {
        StopPass(_playingAudioSources, row => row.id == id);
        StopPass(_loopingAudioSources, row => row.id == id);
    }

    public void Stop(SoundType type)
    {
        StopPass(_playingAudioSources, row => row.type == type);
        StopPass(_loopingAudioSources, row => row.type == type);
    }

    /// <summary>
    /// Fades at most one entry from each list, the first match; further one-shot copies of the
    /// sound play on.
    /// </summary>
    public void FadeOut(string id, float duration)
    {
        StartFade(_playingAudioSources, id, duration);
        StartFade(_loopingAudioSources, id, duration);
    }

    public void SwapMusicTracks(string gameMode, int trackNumber)
    {
        var description = GameModeMusicTrackDescriptions.FirstOrDefault(d => string.Equals(d.GameMode, gameMode, StringComparison.OrdinalIgnoreCase));
        var target = "";
        if (description is not null)
        {
            // With 2 tracks only 0 and 1 pass; any other number is logged and leaves the current
            // music playing.
            if (trackNumber < 0 || trackNumber >= description.TrackIds.Count)
            {
                Log.Error("[SoundManager] Track Number is greater than number of tracks");
                return;
            }
            target = description.TrackIds[trackNumber];
        }
        // Asking for the track that already loops lets it run on instead of starting over. A
        // fading copy has left the list and does not prevent a restart.
        if (_loopingAudioSources.Any(p => p.soundInfo.id == target))
            return;
        Stop(SoundType.Music);
        Play(target, true, 0, false, 1);
    }

    public void SetSoundTypeOnOff(SoundType type, bool isOn)
    {
        if (type == SoundType.Music)
        {
            // An unchanged switch causes no write, no save and no restart of the track.
            if (IsMusicOn == isOn)
                return;
            IsMusicOn = isOn;
            _switches.Write(MusicMutedKey, isOn);
        }
        else
        {
            if (IsSoundEffectsOn == isOn)
                return;
            IsSoundEffectsOn = isOn;
            _switches.Write(SFXMutedKey, isOn);
        }
        _switches.SaveNow();
        // Turning effects back on restarts nothing. Music resumes the remembered track from its
        // beginning and as a loop, even if it was first asked for as a one-shot.
        if (!isOn)
            Stop(type);
        else if (type == SoundType.Music && _currentMusicTrackID is not null)
            Play(_currentMusicTrackID, true, 0, false, 1);
    }

    public bool GetSoundTypeOnOff(SoundType type) => type switch
    {
        SoundType.Music => IsMusicOn,
        SoundType.SoundEffect => IsSoundEffectsOn,
        _ => false,
    };

    public void SetHapticsOnOff(bool isOn)
    {
        if (IsHapticsOn == isOn)
            return;
        IsHapticsOn = isOn;
        _switches.Write(HapticsMutedKey, isOn);
    }

    /// <summary>Loads the clip of that sound now, so that its first play loads nothing; an unknown id is left for its play to warn of.</summary>
    public void Preload(string id)
    {
        if (Find(id) is { } info)
            ClipOf(info);
    }

    /// <summary>
    /// Warns once about an unknown id, while GetSoundLength stays silent. Both give 0 for it and
    /// for a row without a clip, and both may load the clip.
    /// </summary>
    public float GetSoundClipLength(string id) => Playable(id) is { } info ? ClipOf(info)?.Length ?? 0 : 0;

    public float GetSoundLength(string id) => Find(id) is { } info ? ClipOf(info)?.Length ?? 0 : 0;

    public bool HasSound(string id) => Find(id) is not null;

    public void PlayAtStart(SoundType type)
    {
        foreach (var row in Rows.Where(row => row.type == type && row.playAndLoopOnStart).ToArray())
            Play(row.id, true, 0, false, 1);
    }

    public static void TryPlay(string id, bool loop, float playDelay, float pitch) => Existing?.Play(id, loop, playDelay, false, pitch);

    public static void TryPlay(string id) => Existing?.Play(id, false, 0, false, 1);

    public static void TryPlayRestart(string id, bool loop = false, float playDelay = 0)
    {
        if (Existing is not { } manager)
            return;
        // Stop has to come first, or it would remove the new copy along with the old one.
        manager.Stop(id);
        manager.Play(id, loop, playDelay, false, 1);
    }

    public static void TryPlaySingle(string id, bool loop = false, float playDelay = 0)
    {
        if (Existing is not { } manager)
            return;
        // A fading copy is in neither list, so a new one may start while it dies away.
        if (manager._loopingAudioSources.Any(p => p.soundInfo.id == id) || manager._playingAudioSources.Any(p => p.soundInfo.id == id))
            return;
        manager.Play(id, loop, playDelay, false, 1);
    }

    /// <summary>The registered manager, without searching the scenes or warning when there is none.</summary>
    public static SoundManager? Existing => Runtime.CurrentOrNull?.Singletons.Get<SoundManager>();

    private SoundInfo? Find(string id)
    {
        if (SoundDescriptionsAsset?.Sounds is not { } rows)
            return null;
        // Rows are scanned in table order with a case-sensitive comparison; if an id occurs twice,
        // the first row wins.
        foreach (var row in rows)
            if (row.id == id)
                return row;
        return null;
    }

    private bool SwitchAllows(SoundType type) => type switch
    {
        SoundType.Music => IsMusicOn,
        SoundType.SoundEffect => IsSoundEffectsOn,
        _ => true,
    };

    private void PlayHaptic(SoundInfo info)
    {
        if (!IsHapticsOn || !EnabledOnAndroid)
            return;
        // The clip is used only when the type is -1; a row that sets both plays the type alone.
        if (info.hapticType != -1)
            _haptics.Play(info.hapticType);
        else if (!string.IsNullOrEmpty(info.hapticClip))
        {
            _haptics.SetFallbackPreset(null);
            _haptics.PlayClip(info.hapticClip);
        }
    }

    private AudioClip? ClipOf(SoundInfo info)
    {
        if (info.ClipResolved)
            return info.Clip;
        // Set before the file test so that a missing clip is remembered too: one disk check and
        // one warning per row, then null at once.
        info.ClipResolved = true;
        var address = info.audioClip;
        if (string.IsNullOrEmpty(address) || !File.Exists(Path.Combine(Runtime.ContentRoot, address)))
        {
            Log.Warning($"<color=magenta>[SoundManager] Sound {info.id} has no clip at '{address}'; it plays silent</color>");
            return null;
        }
        info.Clip = AudioSystem.For(Runtime).LoadClip(address);
        return info.Clip;
    }

    /// <summary>The sound of that id; none for an empty id (a sound left unset) or, warned once, for an id without a sound.</summary>
    private SoundInfo? Playable(string id)
    {
        if (string.IsNullOrEmpty(id))
            return null;
        if (Find(id) is { } info)
            return info;
        WarnMissing(id);
        return null;
    }

    private void WarnMissing(string id)
    {
        // Add returns false for an id already reported, which keeps a sound requested every frame
        // from flooding the log.
        if (_warnedIds.Add(id))
            Log.Warning("<color=magenta>[SoundManager] There is no Sound Info with the given id: " + id + "</color>");
    }

    /// <summary>
    /// Clears one list, then ends the matching fades whichever list they came from. ForcePlayOnce
    /// protects list entries, not fades.
    /// </summary>
    private void StopPass(List<PlayingSound> list, Func<SoundInfo, bool> matches)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var entry = list[i];
            if (matches(entry.soundInfo) && !entry.soundInfo.ForcePlayOnce)
            {
                entry.audioSource.Stop();
                Destroy(entry.audioSource.GameObject);
                list.RemoveAt(i--);
            }
            else
                entry.soundInfo.ForcePlayOnce = false;
        }
        // Copied first because the loop removes from the table. The routine is stopped so that it
        // does not touch the destroyed source on a later frame.
        foreach (var fading in _fadeOutProcesses.Where(pair => matches(pair.Key.soundInfo)).ToArray())
        {
            Destroy(fading.Key.audioSource.GameObject);
            fading.Value.Stop();
            _fadeOutProcesses.Remove(fading.Key);
        }
    }

    private void StartFade(List<PlayingSound> list, string id, float duration)
    {
        var entry = list.FirstOrDefault(p => p.soundInfo.id == id);
        if (entry is null || _fadeOutProcesses.ContainsKey(entry))
            return;
        // Once out of the list the entry is hidden from Update, which could otherwise pool a
        // source that Fade is going to destroy.
        list.Remove(entry);
        _fadeOutProcesses[entry] = StartRoutine(Fade(entry, duration));
    }

    private IEnumerator Fade(PlayingSound sound, float duration)
    {
        var start = sound.audioSource.Volume;
        var elapsed = 0f;
        // A duration of 0 or less skips the loop, so nothing is divided by zero and the sound goes
        // without a ramp.
        while (elapsed < duration)
        {
            // Linear ramp from the starting volume to 0: from 0.8 over 2 seconds, 0.5 seconds in
            // gives 0.8 + 0.25 * (0 - 0.8) = 0.6.
            sound.audioSource.Volume = start + Math.Clamp(elapsed / duration, 0f, 1f) * (0 - start);
            elapsed += Runtime.Time.DeltaTime;
            yield return null;
        }
        Destroy(sound.audioSource.GameObject);
        _fadeOutProcesses.Remove(sound);
    }
}
