namespace ArtGen.Audio;

/// <summary>How the game plays a sound; the names are written to the manifest as they stand.</summary>
public enum SoundKind
{
    SoundEffect,
    Music,
}
