using System.Collections;
using Engine.Routines;

namespace Common;

/// <summary>The music test: switches the music to the track of a game mode, after an optional delay; with
/// <see cref="_playOnStart"/> it does so when it starts.</summary>
public sealed class PlayMusic : Component
{
    public string _gameModeName = "Menu";
    public bool _playOnStart;
    public float _delay;

    protected override void Start()
    {
        if (_playOnStart)
            SwapMusicTracks();
    }

    public void SwapMusicTracks() => StartRoutine(Swap());

    private IEnumerator Swap()
    {
        if (_delay > 0)
            yield return new WaitForSeconds(_delay);
        SoundManager.SoundManager.Existing?.SwapMusicTracks(_gameModeName, 0);
    }
}
