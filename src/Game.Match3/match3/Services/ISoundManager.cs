namespace Match3;

/// <summary>The scene's sound player as the board uses it; ids are those of <see cref="SoundDictionary"/>.</summary>
public interface ISoundManager
{
    void TryPlay(string id);

    void Play(string id, bool forcePlay);

    void Stop(string id);

    /// <summary>Loads the clips of these sounds now, so that their first play loads nothing.</summary>
    void Preload(IReadOnlyList<string> ids);
}
