namespace ArtGen.Audio;

/// <summary>Sounds in the order families add them; ids are unique.</summary>
public sealed class SoundSet
{
    /// <summary>Effects peak just under full scale, about -1 dB, so nothing clips after rounding.</summary>
    public const double EffectPeak = 0.89;

    private readonly List<Sound> _sounds = [];

    public IReadOnlyList<Sound> All => _sounds;

    public void Add(Sound sound)
    {
        if (_sounds.Any(s => s.Id == sound.Id))
        {
            throw new InvalidOperationException($"Sound {sound.Id} is composed twice.");
        }

        _sounds.Add(sound);
    }

    /// <summary>Mixes a one-shot effect of the given length and adds it, mastered to the effect peak.</summary>
    public void AddEffect(string id, double seconds, double clipVolume, Action<Mixer> compose)
    {
        var mixer = new Mixer(seconds);
        compose(mixer);
        Add(new Sound(id, Fade.Out(mixer.Master(EffectPeak), 0.01, mixer.Rate), mixer.Rate, SoundKind.SoundEffect, clipVolume, Loop: false));
    }
}
