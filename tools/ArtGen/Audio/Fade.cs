namespace ArtGen.Audio;

/// <summary>Short linear fades that keep a cut from clicking.</summary>
public static class Fade
{
    public static float[] Out(float[] samples, double seconds, int rate)
    {
        var length = Math.Min(samples.Length, AudioFormat.Length(seconds, rate));
        var faded = (float[])samples.Clone();
        for (var i = 0; i < length; i++)
        {
            faded[samples.Length - 1 - i] *= i / (float)length;
        }

        return faded;
    }
}
