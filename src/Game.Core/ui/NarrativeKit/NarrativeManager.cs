/*
 * Looks narratives up by name, starts a NarrativeRunner for one and tracks it until it exits.
 * Awake registers the manager and fills the lookup through UseMeta; Load then checks the name and
 * template, creates the runner and attaches the listeners. The runner drives itself from there,
 * calling back for sounds and, through its exit listeners, to OnExit, which clears the running
 * state. Skip and ForceEndNarrative end it early, with and without those listeners.
 */
using Engine.Logging;

namespace Common.NarrativeKit;

/// <summary>Knows the narratives of the meta asset and plays one at a time over the current screen; lives for the whole
/// process.</summary>
public sealed class NarrativeManager : Component, INarrativeState
{
    public const string LOG_CODE = "<color=#FD6CFD>[Narrative Manager] </color>";

    /// <summary>
    /// Keyed by lower-case name, so each lookup must lower its argument the same way.
    /// </summary>
    private readonly Dictionary<string, NarrativeData> _narrativeDatas = [];
    private List<NarrativeSoundData>? _soundDatas;

    public static NarrativeManager? Instance => Runtime.CurrentOrNull?.Singletons.Get<NarrativeManager>();

    /// <summary>The sound player of the narratives' effects; handed in before the manager wakes.</summary>
    public SoundManager.SoundManager Sounds { get; set; } = null!;

    public NarrativeScriptableObject? NarrativeMeta { get; private set; }
    public NarrativeRunner? ActiveNarrative { get; private set; }
    public bool IsRunning { get; private set; }

    protected override void Awake()
    {
        // Must come before registering, because Instance reads the registry. A duplicate returns
        // here without touching the registrations of the first manager.
        if (Instance is { } other && other != this)
        {
            Log.Warning(LOG_CODE + "Instance already exists. Destroying extra instance.");
            Destroy(GameObject);
            return;
        }
        Runtime.Singletons.Register(this);
        Runtime.Singletons.Register<INarrativeState>(this);
        Runtime.DontDestroyOnLoad(GameObject);
        if (!Runtime.DataAssets.TryLoad<NarrativeScriptableObject>(NarrativeScriptableObject.AssetName, out var meta))
        {
            // The manager stays registered without a meta; Load then returns false and no sound
            // name is found.
            Log.Error(LOG_CODE + "Narrative meta is missing");
            return;
        }
        UseMeta(meta);
    }

    /// <summary>Later entries of one name replace earlier ones.</summary>
    public void UseMeta(NarrativeScriptableObject meta)
    {
        NarrativeMeta = meta;
        _soundDatas = meta.DefaultSoundData;
        // Cleared so that names from a previously used meta do not stay playable.
        _narrativeDatas.Clear();
        foreach (var data in meta.NarrativeDatas)
            _narrativeDatas[data.Name.ToLowerInvariant()] = data;
    }

    protected override void OnDestroy()
    {
        // A duplicate destroyed by Awake also arrives here and must not unregister the manager in
        // use.
        if (Instance != this)
            return;
        Runtime.Singletons.Unregister(this);
        Runtime.Singletons.Unregister<INarrativeState>(this);
    }

    public bool HasNarrative(string name) => _narrativeDatas.ContainsKey(name.ToLowerInvariant());

    /// <summary>Starts the named narrative; false when it is unknown or its template does not load, so the caller goes on.</summary>
    public bool Load(string name, Action? enterEvent, Action? exitEvent)
    {
        if (NarrativeMeta is null)
        {
            Log.Error(LOG_CODE + "Narrative meta is missing");
            return false;
        }
        if (_narrativeDatas.Count == 0)
        {
            Log.Error(LOG_CODE + "No narrative datas set");
            return false;
        }
        if (!_narrativeDatas.TryGetValue(name.ToLowerInvariant(), out var data))
            return false;
        // A template without dialogues is refused because the runner's first stage reads the
        // dialogue at index 0.
        if (!Runtime.DataAssets.TryLoad<NarrativeTemplate>(data.Template, out var template) || template.Dialogues.Count == 0)
        {
            Log.Warning(LOG_CODE + "Narrative " + name + " could not load its template '" + data.Template + "'; skipping it");
            return false;
        }
        IsRunning = true;
        var runner = NarrativeRunner.Create(Runtime, data.Name, template, NarrativeMeta.SkipButton);
        // Not invoked during this call: the runner raises it from its first Update.
        if (enterEvent is not null)
            runner.AddEnterListener(enterEvent);
        if (exitEvent is not null)
            runner.AddExitListener(exitEvent);
        // Added after the caller's listener, so IsRunning is still true while that one runs.
        runner.AddExitListener(OnExit);
        ActiveNarrative = runner;
        Log.Info(LOG_CODE + "Playing " + data.Name);
        return true;
    }

    /// <summary>
    /// Ends the narrative at once, without the backdrop's fade-out, but with its exit listeners and
    /// exit sound. Does nothing when none is playing.
    /// </summary>
    public void Skip()
    {
        if (IsRunning && ActiveNarrative.IsAlive())
            ActiveNarrative!.OnExitComplete();
    }

    /// <summary>Removes the playing narrative without its exit listeners or exit sound.</summary>
    public void ForceEndNarrative()
    {
        if (!IsRunning || !ActiveNarrative.IsAlive())
            return;
        ActiveNarrative!.Remove();
        // Called directly because Remove does not raise the exit listeners, and IsRunning would
        // otherwise stay true.
        OnExit();
    }

    /// <summary>
    /// The first entry of a kind wins; null when there is no meta or no such entry, and PlaySound
    /// then stays silent.
    /// </summary>
    public string? GetSoundName(NarrativeSoundData.SoundTypes soundType) => _soundDatas?.FirstOrDefault(s => s.SoundType == soundType)?.SfxName;

    public void PlaySound(NarrativeSoundData.SoundTypes soundType)
    {
        if (GetSoundName(soundType) is { Length: > 0 } id)
            Sounds.Play(id, soundType is NarrativeSoundData.SoundTypes.DIALOGUE_SHOW or NarrativeSoundData.SoundTypes.DIALOGUE_HIDE);
    }

    private void OnExit()
    {
        ActiveNarrative = null;
        IsRunning = false;
    }
}
