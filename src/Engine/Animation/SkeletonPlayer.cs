using System.Numerics;
using Engine.Logging;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>Plays named animations of a skeleton on track 0 over time: set or queue, loop, skin, jump to the end.
/// Each named event is raised once each time the play passes its time; completion is raised at each loop's end.</summary>
public sealed class SkeletonPlayer(SkeletonData data)
{
    private const float Epsilon = 1e-5f;
    private readonly Queue<SkeletonTrackEntry> _queue = new();
    private readonly List<SkeletonPart> _pose = [];
    private Dictionary<string, Sprite>? _skin;

    public SkeletonData Data { get; } = data;
    public SkeletonTrackEntry? Current { get; private set; }
    public string? SkinName { get; private set; }
    public float TimeScale { get; set; } = 1f;

    public event Action<SkeletonTrackEntry, string>? Event;
    public event Action<SkeletonTrackEntry>? Complete;

    public SkeletonTrackEntry? SetAnimation(int track, string name, bool loop)
    {
        if (!Check(track, name, out var clip))
            return null;
        _queue.Clear();
        Current = new SkeletonTrackEntry(clip, loop, 0) { TrackTime = -Epsilon };
        return Current;
    }

    /// <summary>Queues the animation to start when the current one completes (after its current loop when looping), after the delay.</summary>
    public SkeletonTrackEntry? AddAnimation(int track, string name, bool loop, float delay = 0)
    {
        if (!Check(track, name, out var clip))
            return null;
        var entry = new SkeletonTrackEntry(clip, loop, delay) { TrackTime = -Epsilon - delay };
        if (Current is null)
            Current = entry;
        else
            _queue.Enqueue(entry);
        return entry;
    }

    public void SetSkin(string name)
    {
        if (!Data.Skins.TryGetValue(name, out var found))
        {
            Log.Warning($"Skeleton has no skin '{name}'");
            return;
        }
        _skin = found;
        SkinName = name;
    }

    /// <summary>Moves the current animation to its end and completes it.</summary>
    public void JumpToEnd()
    {
        if (Current is null)
            return;
        Current.TrackTime = Current.Animation.Duration;
        Finish(Current);
        if (!Current.Loop)
            Advance();
    }

    public void Update(float deltaSeconds)
    {
        var entry = Current;
        if (entry is null || deltaSeconds <= 0)
            return;
        var before = entry.TrackTime;
        var after = before + deltaSeconds * TimeScale;
        var duration = entry.Animation.Duration;
        if (duration <= 0)
        {
            entry.TrackTime = after;
            Finish(entry);
            Advance();
            return;
        }
        if (!entry.Loop)
        {
            var end = Math.Min(after, duration);
            RaiseEvents(entry, before, end);
            entry.TrackTime = after;
            if (before < duration && after >= duration - Epsilon)
            {
                Finish(entry);
                Advance(after - duration);
            }
            return;
        }
        var firstLoop = (int)MathF.Floor(Math.Max(before, 0) / duration);
        var lastLoop = (int)MathF.Floor(after / duration);
        for (var loop = firstLoop; loop <= lastLoop; loop++)
        {
            var loopStart = loop * duration;
            RaiseEvents(entry, Math.Max(before, loopStart - Epsilon) - loopStart, Math.Min(after, loopStart + duration) - loopStart);
            if (loop < lastLoop)
            {
                Finish(entry);
                if (_queue.Count > 0)
                {
                    Advance(after - (loop + 1) * duration);
                    return;
                }
            }
        }
        entry.TrackTime = after;
    }

    /// <summary>The pose of each part now: rest pose plus the current animation's offsets, with the skin's sprite. The list is
    /// the player's own and is filled again by the next call.</summary>
    public IReadOnlyList<SkeletonPart> Pose()
    {
        _pose.Clear();
        var time = LocalTime();
        foreach (var part in Data.Parts)
            _pose.Add(Posed(part, time));
        return _pose;
    }

    /// <summary>The pose now by draw order; parts of one draw order keep the skeleton's order.</summary>
    public IReadOnlyList<SkeletonPart> PoseInDrawOrder()
    {
        Pose();
        for (var i = 1; i < _pose.Count; i++)
        {
            var part = _pose[i];
            var j = i - 1;
            for (; j >= 0 && _pose[j].DrawOrder > part.DrawOrder; j--)
                _pose[j + 1] = _pose[j];
            _pose[j + 1] = part;
        }
        return _pose;
    }

    private SkeletonPart Posed(SkeletonPart part, float time)
    {
        var sprite = _skin is not null && _skin.TryGetValue(part.Name, out var swapped) ? swapped : part.Sprite;
        if (Current is null)
            return part with { Sprite = sprite };
        var tracks = Current.Animation.Tracks;
        var offset = new Vector2(Value(tracks, part.Name, AnimatedProperty.PositionX, time, 0), Value(tracks, part.Name, AnimatedProperty.PositionY, time, 0));
        return part with
        {
            Sprite = sprite,
            Position = part.Position + offset,
            Rotation = part.Rotation + Value(tracks, part.Name, AnimatedProperty.Rotation, time, 0),
            Scale = part.Scale * Value(tracks, part.Name, AnimatedProperty.ScaleX, time, 1),
        };
    }

    private float LocalTime()
    {
        if (Current is null || Current.Animation.Duration <= 0)
            return 0;
        var time = Math.Max(0, Current.TrackTime);
        return Current.Loop ? time % Current.Animation.Duration : Math.Min(time, Current.Animation.Duration);
    }

    private static float Value(Dictionary<(string, AnimatedProperty), AnimationCurve> tracks, string part, AnimatedProperty property, float time, float fallback) =>
        tracks.TryGetValue((part, property), out var curve) ? curve.Evaluate(time) : fallback;

    // The callback's closure is made only for an event that fires, not on every frame's call.
    private void RaiseEvents(SkeletonTrackEntry entry, float from, float to)
    {
        foreach (var (time, name) in entry.Animation.Events)
            if (time > from && time <= to)
                Raise(entry, name);
    }

    private void Raise(SkeletonTrackEntry entry, string name) => Guard(() => Event?.Invoke(entry, name));

    // Static callbacks with their state passed in: a loop's end, which comes every few frames, makes no closure.
    private void Finish(SkeletonTrackEntry entry)
    {
        Guard(static e => e.RaiseComplete(), entry);
        Guard(static state => state.Player.Complete?.Invoke(state.Entry), (Player: this, Entry: entry));
    }

    private void Advance(float carried = 0)
    {
        Current = _queue.Count > 0 ? _queue.Dequeue() : Current;
        if (Current is not null && carried > 0 && Current.TrackTime < 0)
            Update(carried);
    }

    private bool Check(int track, string name, out SkeletonAnimationClip clip)
    {
        clip = null!;
        if (track != 0)
        {
            Log.Warning($"Skeleton plays on track 0 only, not {track}");
            return false;
        }
        if (!Data.Animations.TryGetValue(name, out var found))
        {
            Log.Warning($"Skeleton has no animation '{name}'");
            return false;
        }
        clip = found;
        return true;
    }

    private static void Guard(Action action) => Guard(static a => a(), action);

    private static void Guard<TState>(Action<TState> action, TState state)
    {
        try
        {
            action(state);
        }
        catch (Exception exception)
        {
            Log.Error($"Skeleton callback failed: {exception.Message}", exception);
        }
    }
}
