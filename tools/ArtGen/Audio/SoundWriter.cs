/*
 * Runs the sound families into one SoundSet, then saves that set as WAV files plus a manifest.
 * Compose touches no files; Write takes its result and makes the folder's WAVs match it.
 */
namespace ArtGen.Audio;

/// <summary>Composes every sound and writes the WAVs and sounds.json into one folder.</summary>
public static class SoundWriter
{
    public static SoundSet Compose()
    {
        var set = new SoundSet();
        // The order here is the order of entries in sounds.json.
        ISoundFamily[] families = [new InterfaceSounds(), new BoardSounds(), new PowerupSounds(), new ObstacleSounds(), new SpecialPieceSounds(), new MultiHitPieceSounds(), new LayerObstacleSounds(), new CabinetSounds(), new CollectorSounds(), new FeederSounds(), new DispenserSounds(), new MachineSounds(), new GummySounds(), new RewardSounds(), new MusicTracks()];
        foreach (var family in families)
        {
            family.Compose(set);
        }

        return set;
    }

    public static void Write(string directory, SoundSet set)
    {
        Directory.CreateDirectory(directory);
        var written = new HashSet<string>(StringComparer.Ordinal);
        foreach (var sound in set.All)
        {
            File.WriteAllBytes(Path.Combine(directory, sound.FileName), WavEncoder.Encode(sound.Samples, sound.Rate));
            written.Add(sound.FileName);
        }

        File.WriteAllBytes(Path.Combine(directory, SoundManifestWriter.FileName), SoundManifestWriter.Write(set.All));
        // Deletes each WAV directly in the folder that this set did not write, whoever put it
        // there, so the folder must hold no other WAVs. It comes last, so a failed write leaves
        // old files in place.
        foreach (var stale in Directory.GetFiles(directory, "*.wav").Where(f => !written.Contains(Path.GetFileName(f))))
        {
            Console.WriteLine($"Removing stale sound {stale}");
            File.Delete(stale);
        }
    }
}
