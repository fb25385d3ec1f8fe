/*
 * Selects the waveform for Oscillator.Tone; Voices.Blip leaves Sine unfiltered and low-passes the
 * others.
 */
namespace ArtGen.Audio;

public enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
}
