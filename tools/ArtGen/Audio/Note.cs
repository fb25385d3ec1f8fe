namespace ArtGen.Audio;

/// <summary>Equal-tempered pitches by MIDI number (60 is middle C, 69 is A at 440 Hz).</summary>
public static class Note
{
    public const int C4 = 60;
    public const int C5 = 72;
    public const int C6 = 84;

    public static double Hz(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>The MIDI number of a degree of the major pentatonic scale above the tonic; degrees past 4 climb octaves.</summary>
    public static int Pentatonic(int tonic, int degree)
    {
        int[] steps = [0, 2, 4, 7, 9];
        var octave = (int)Math.Floor(degree / 5.0);
        return tonic + 12 * octave + steps[degree - octave * 5];
    }
}
