namespace ArtGen.Audio.Music;

/// <summary>
/// What a loop is made of: tempo, the chord of each bar in a four-bar phrase, which phrases the melody
/// plays (the same letter is the same tune), the melody rhythm over eight eighths ('x' plays), and the drums.
/// </summary>
public sealed record SongPlan(
    string Id,
    double Bpm,
    Chord[] Phrase,
    string Form,
    string Rhythm,
    int MelodyTonic,
    uint Seed,
    bool Kick,
    bool Clap);
