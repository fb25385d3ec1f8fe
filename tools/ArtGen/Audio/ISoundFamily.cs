namespace ArtGen.Audio;

/// <summary>Composes one family of sounds into the set.</summary>
public interface ISoundFamily
{
    void Compose(SoundSet set);
}
