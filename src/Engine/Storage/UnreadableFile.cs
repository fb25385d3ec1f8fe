namespace Engine.Storage;

/// <summary>Moves a file that cannot be read out of the way, so that nothing overwrites it and it can be recovered by hand.</summary>
public static class UnreadableFile
{
    public static string MoveAside(string path, DateTime utcNow)
    {
        var aside = $"{path}.unreadable-{utcNow:yyyyMMddTHHmmssfff}";
        File.Move(path, aside, overwrite: false);
        return aside;
    }
}
