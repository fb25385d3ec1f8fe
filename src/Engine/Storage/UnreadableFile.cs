namespace Engine.Storage;

/// <summary>Moves a file that cannot be read out of the way, so that nothing overwrites it and it can be recovered by hand.
/// Each copy gets a name of its own: a second unreadable file never replaces the first one kept aside.</summary>
public static class UnreadableFile
{
    public static string MoveAside(string path, DateTime utcNow)
    {
        var stem = $"{path}.unreadable-{utcNow:yyyyMMddTHHmmssfff}";
        for (var attempt = 1; ; attempt++)
        {
            var aside = attempt == 1 ? stem : $"{stem}-{attempt}";
            if (File.Exists(aside))
                continue;
            try
            {
                File.Move(path, aside, overwrite: false);
                return aside;
            }
            catch (IOException) when (File.Exists(aside) && attempt < 1000)
            {
            }
        }
    }
}
