using static ArtGen.Audio.Voices;

namespace ArtGen.Audio;

/// <summary>Hits on and breaks of the special pieces that take several hits.</summary>
public sealed class SpecialPieceSounds : ISoundFamily
{
    public void Compose(SoundSet set)
    {
        set.AddEffect("vase_hit", 0.3, 0.7, mix =>
        {
            mix.Add(Knock(520, 0.12, 91), 0, 0.9);
            mix.Add(Blip(Wave.Sine, 1800, 1500, 0.1, 0.03), 0.01, 0.35);
        });
        set.AddEffect("vase_match", 0.55, 0.75, mix =>
        {
            mix.Add(Hiss(0.35, 92, 2500, 11000, 0.09), 0, 0.8);
            mix.Add(Knock(460, 0.16, 93), 0, 0.9);
            mix.Add(Blip(Wave.Sine, 2100, 1700, 0.15, 0.05), 0.05, 0.3);
        });
    }
}
