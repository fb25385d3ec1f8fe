/*
 * Assigns the sound manager's list of music by game mode as a whole, so a mode needs an entry here
 * to have a track.
 */
namespace App.Composition;

/// <summary>The music each game mode plays.</summary>
public static class GameSoundTracks
{
    public static void Configure(SoundManager.SoundManager sounds) => sounds.GameModeMusicTrackDescriptions =
    [
        new SoundManager.SoundManager.GameModeMusicTrackDescription { GameMode = "MainMenu", TrackIds = ["music_menu"] },
        new SoundManager.SoundManager.GameModeMusicTrackDescription { GameMode = GameScenes.Match3Scene, TrackIds = ["music_match3"] },
    ];
}
