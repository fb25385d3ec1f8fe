/*
 * Exercises the sound manager's rules for one-shots, loops, music tracks, switches, preloading and
 * fades. Each test makes its own SoundFixture, calls the manager, steps time where clips must age
 * or end, and compares the lists of playing sources with the ids expected. The warning log serves
 * as a second witness, since it shows which lookups failed and how often. Mind the overloads of
 * Play: in the two-argument form true forces the sound, while in the five-argument form it makes
 * it loop.
 */
using Engine.Haptics;
using Engine.Logging;
using static SoundManager.SoundManager;

namespace Game.Tests.core.SoundManager;

public sealed class SoundManagerTests
{
    [Fact]
    public void With_music_off_a_track_plays_nothing_but_becomes_current_and_switching_music_on_starts_it_looped()
    {
        using var sounds = new SoundFixture(musicOn: false);

        sounds.Manager.Play("music_menu", true, 0, false, 1);
        Assert.Empty(sounds.Loops);
        // The track is remembered although nothing sounds, which is how switching music on later
        // knows what to start.
        Assert.Equal("music_menu", sounds.Manager.CurrentMusicTrackID);

        sounds.Manager.SetSoundTypeOnOff(SoundType.Music, true);

        Assert.Equal(["music_menu"], sounds.Loops);
        Assert.True(sounds.Manager.LoopingAudioSources[0].audioSource.Loop);
        Assert.Equal(1, sounds.Host.Runtime.Preferences.GetInt(MusicMutedKey, -1));
    }

    [Fact]
    public void A_forced_sound_plays_while_effects_are_off_and_survives_exactly_one_stop_pass()
    {
        using var sounds = new SoundFixture(effectsOn: false);

        sounds.Manager.Play("pop", false);
        Assert.Empty(sounds.OneShots);
        sounds.Manager.Play("pop", true);
        Assert.Equal(["pop"], sounds.OneShots);

        // The first pass spends the sound's protection and does not stop it: ForcePlayOnce goes
        // from true to false. The second pass finds no flag and removes it.
        sounds.Manager.Stop(SoundType.SoundEffect);
        Assert.Equal(["pop"], sounds.OneShots);
        Assert.False(sounds.Manager.PlayingAudioSources[0].soundInfo.ForcePlayOnce);

        sounds.Manager.Stop(SoundType.SoundEffect);
        Assert.Empty(sounds.OneShots);
    }

    [Fact]
    public void A_stop_by_one_id_clears_the_force_flag_of_the_other_rows_it_walks_past()
    {
        using var sounds = new SoundFixture();
        // The forced chime would normally survive its first stop. Stopping pop walks over the
        // chime's row and already clears its flag, so the single stop by its own id is enough.
        sounds.Manager.Play("chime", true);
        sounds.Manager.Play("pop", false);

        sounds.Manager.Stop("pop");
        sounds.Manager.Stop("chime");

        Assert.Empty(sounds.OneShots);
    }

    [Fact]
    public void An_overlap_with_delay_plays_inside_its_window_and_is_dropped_after_it_until_all_have_ended()
    {
        using var sounds = new SoundFixture();

        // Chime lasts 0.5 s with a window of 0.2 s. Starts at 0 and 0.1 s both play; the request
        // at about 0.4 s is outside the window and dropped. By 0.9 s both have ended, at 0.5 and
        // 0.6 s, so the next request plays again.
        sounds.Manager.PlayOverlap("chime");
        sounds.StepSeconds(0.1f);
        sounds.Manager.PlayOverlap("chime");
        Assert.Equal(2, sounds.OneShots.Count());

        sounds.StepSeconds(0.3f);
        sounds.Manager.PlayOverlap("chime");
        Assert.Equal(2, sounds.OneShots.Count());

        sounds.StepSeconds(0.5f);
        Assert.Empty(sounds.OneShots);
        sounds.Manager.PlayOverlap("chime");
        Assert.Single(sounds.OneShots);
    }

    [Fact]
    public void A_sound_that_must_not_overlap_waits_for_its_instance_to_end_and_the_ended_one_is_removed()
    {
        using var sounds = new SoundFixture();

        sounds.Manager.PlayOverlap("thud");
        // This request is dropped and not queued: after the first instance ends, the list is
        // empty.
        sounds.Manager.PlayOverlap("thud");
        Assert.Single(sounds.OneShots);
        var soundObject = sounds.Manager.PlayingAudioSources[0].audioSource.GameObject;

        sounds.StepSeconds(1.1f);

        Assert.Empty(sounds.OneShots);
        // An ended one-shot's object is switched off and kept. The next sound reuses that same
        // object, so holding on to a source beyond its sound means holding one that may play
        // something else.
        Assert.False(soundObject.ActiveSelf);
        sounds.Manager.PlayOverlap("thud");
        Assert.Single(sounds.OneShots);
        Assert.Same(soundObject, sounds.Manager.PlayingAudioSources[0].audioSource.GameObject);
        Assert.True(soundObject.ActiveSelf);
    }

    /// <summary>The object of an ended one-shot plays the next sound of any id under that sound's name, from its start.</summary>
    [Fact]
    public void An_ended_one_shots_object_plays_the_next_sound_under_its_name_from_the_start()
    {
        using var sounds = new SoundFixture();

        // Thud and pop share a clip file, so the object's name and the play position, and not the
        // clip, show that the source was really set up afresh.
        sounds.Manager.Play("thud", false);
        var ended = sounds.Manager.PlayingAudioSources[0].audioSource;
        sounds.StepSeconds(1.1f);
        sounds.Manager.Play("pop", false);

        var next = Assert.Single(sounds.Manager.PlayingAudioSources).audioSource;
        Assert.Same(ended, next);
        Assert.Equal("sound_pop", next.GameObject.Name);
        Assert.True(next.IsPlaying);
        // The previous sound ran to its end, so a source that was not rewound would fail here.
        Assert.Equal(0f, next.Time);
        Assert.Equal(["pop"], sounds.OneShots);
    }

    [Fact]
    public void Haptics_fire_for_a_muted_sound_and_an_unknown_id_only_warns_once()
    {
        using var sounds = new SoundFixture(effectsOn: false);

        sounds.Manager.Play("pop", false);
        sounds.Manager.Play("nope", false);
        sounds.Manager.PlayOverlap("nope");
        Assert.Equal(0f, sounds.Manager.GetSoundClipLength("nope"));

        // The muted pop still gives its haptic, so the switch silences the audio alone; the
        // unknown id has no row and adds none.
        Assert.Equal([HapticPreset.LightImpact], sounds.Haptics.Played);
        // Three calls asked for the same unknown id, and the warning is given once for all of
        // them.
        Assert.Equal(1, sounds.Warnings("There is no Sound Info with the given id: nope"));
        Assert.Empty(sounds.OneShots);
    }

    [Fact]
    public void An_unset_sound_id_plays_nothing_and_is_not_looked_up()
    {
        using var sounds = new SoundFixture();

        sounds.Manager.Play("", false);
        sounds.Manager.PlayOverlap("");
        Assert.Equal(0f, sounds.Manager.GetSoundClipLength(""));

        Assert.Equal(0, sounds.Warnings("There is no Sound Info"));
        Assert.Empty(sounds.OneShots);
    }

    [Fact]
    public void A_row_whose_clip_is_missing_warns_once_and_plays_silent()
    {
        using var sounds = new SoundFixture();

        sounds.Manager.Play("lost", false);
        sounds.Manager.Play("lost", false);
        sounds.Host.Step();

        Assert.Equal(1, sounds.Warnings("Sound lost has no clip"));
        Assert.Empty(sounds.OneShots);
        Assert.Equal(0f, sounds.Manager.GetSoundLength("lost"));
        // Compared to two decimals, because a clip's length follows from its sample count and need
        // not be exactly 1.
        Assert.Equal(1f, sounds.Manager.GetSoundLength("pop"), 2);
    }

    /// <summary>
    /// One row for each outcome: a clip that loads, a row whose clip is missing, and an id without
    /// a row. The preload and both plays together must give no more than one warning.
    /// </summary>
    [Theory]
    [InlineData("pop", 1f, 0, 0)]
    [InlineData("lost", 0f, 1, 0)]
    [InlineData("unknown", 0f, 0, 1)]
    public void A_preloaded_sound_plays_the_clip_read_at_the_preload_and_warns_as_a_plain_play_would(string id, float length, int missingClipWarnings, int unknownIdWarnings)
    {
        using var sounds = new SoundFixture();

        sounds.Manager.Preload(id);
        // With the file gone, the length of 1 s for pop can come only from the clip kept by the
        // preload. The other rows do not use this file.
        sounds.DeleteClipFile("sounds/pop.wav");
        sounds.Manager.Play(id, false);
        sounds.Manager.Play(id, false);

        Assert.Equal(length, sounds.Manager.GetSoundLength(id), 2);
        Assert.Equal(missingClipWarnings, sounds.Warnings("has no clip"));
        Assert.Equal(unknownIdWarnings, sounds.Warnings("no Sound Info with the given id: " + id));
    }

    [Fact]
    public void Swapping_to_the_looping_track_keeps_it_and_an_unknown_game_mode_stops_all_music()
    {
        using var sounds = new SoundFixture();
        // Lower case on purpose: it must find the "Match3" entry, so game modes match regardless
        // of case.
        sounds.Manager.SwapMusicTracks("match3", 0);
        sounds.StepSeconds(1f);
        var playing = sounds.Manager.LoopingAudioSources[0].audioSource;

        // The wanted track is already looping, so it carries on with the same source; its position
        // past 0.9 s shows that it was not restarted.
        sounds.Manager.SwapMusicTracks("Match3", 0);
        Assert.Same(playing, sounds.Manager.LoopingAudioSources[0].audioSource);
        Assert.True(playing.Time > 0.9f);

        // Track number 3 does not exist in a list of one. The swap logs an error and leaves the
        // current music playing, unlike an unknown game mode, which ends it.
        sounds.Manager.SwapMusicTracks("Match3", 3);
        Assert.Equal(1, sounds.Host.LogSink.Count(LogLevel.Error, "Track Number is greater than number of tracks"));
        Assert.Equal(["music_level"], sounds.Loops);

        sounds.Manager.SwapMusicTracks("MainMenu", 0);
        Assert.Equal(["music_menu"], sounds.Loops);

        sounds.Manager.SwapMusicTracks("Nowhere", 0);
        Assert.Empty(sounds.Loops);
    }

    [Fact]
    public void Setting_a_switch_to_its_current_value_saves_nothing_and_stops_nothing()
    {
        using var sounds = new SoundFixture();
        sounds.Manager.Play("pop", false);
        var prefs = sounds.Host.Runtime.Preferences.FilePath;

        sounds.Manager.SetSoundTypeOnOff(SoundType.SoundEffect, true);
        // The fixture has already set preferences in memory without creating this file, so the
        // file's absence shows that the repeated value triggered no save.
        Assert.False(File.Exists(prefs));
        Assert.Single(sounds.OneShots);

        sounds.Manager.SetSoundTypeOnOff(SoundType.SoundEffect, false);
        Assert.True(File.Exists(prefs));
        Assert.Empty(sounds.OneShots);
        Assert.Equal(0, sounds.Host.Runtime.Preferences.GetInt(SFXMutedKey, -1));
    }

    [Fact]
    public void Fading_an_id_with_one_instance_in_each_list_fades_both_to_silence_and_removes_them()
    {
        using var sounds = new SoundFixture();
        // Puts pop in both lists, once as a one-shot and once as a loop, so the fade has to search
        // both.
        sounds.Manager.Play("pop", false);
        sounds.Manager.Play("pop", true, 0, false, 1);
        // Copied before the fade, because FadeOut takes the entries out of both lists at once and
        // a lazy query would then find nothing.
        var sources = sounds.Manager.PlayingAudioSources.Concat(sounds.Manager.LoopingAudioSources).Select(p => p.audioSource).ToArray();

        sounds.Manager.FadeOut("pop", 0.5f);
        sounds.StepSeconds(0.25f);

        Assert.Equal(2, sounds.Manager.FadingCount);
        Assert.Empty(sounds.OneShots.Concat(sounds.Loops));
        // Half of the 0.5 s fade has passed, so volumes that began at 1 should be near 0.5.
        Assert.All(sources, s => Assert.InRange(s.Volume, 0.4f, 0.6f));

        sounds.StepSeconds(0.3f);
        Assert.Equal(0, sounds.Manager.FadingCount);
        // Faded sources are destroyed, unlike one-shots that end by themselves, whose objects are
        // kept for reuse.
        Assert.All(sources, s => Assert.True(s.GameObject.IsDestroyed));
    }

    [Fact]
    public void Play_single_does_nothing_while_the_id_loops_and_restart_replaces_every_instance()
    {
        using var sounds = new SoundFixture();
        sounds.Manager.Play("pop", true, 0, false, 1);

        // The loop counts as a playing instance of the id, so no one-shot is added beside it.
        TryPlaySingle("pop");
        Assert.Empty(sounds.OneShots);

        // Stops the loop as well and leaves exactly one new one-shot.
        TryPlayRestart("pop");
        Assert.Equal(["pop"], sounds.OneShots);
        Assert.Empty(sounds.Loops);
    }

    [Fact]
    public void A_stored_off_switch_is_read_as_off_and_a_missing_one_as_on()
    {
        // The fixture stores the music and effects switches but none for haptics, so IsHapticsOn
        // shows the default for a missing key.
        using var sounds = new SoundFixture(musicOn: false);

        Assert.False(sounds.Manager.IsMusicOn);
        Assert.True(sounds.Manager.IsSoundEffectsOn);
        Assert.True(sounds.Manager.IsHapticsOn);
    }
}
