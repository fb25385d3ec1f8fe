namespace ArtGen.Audio.Music;

/// <summary>The notes of a pad chord (MIDI numbers, lowest first); the bass plays the lowest an octave down.</summary>
public sealed record Chord(params int[] Notes)
{
    public int Root => Notes[0];
}
