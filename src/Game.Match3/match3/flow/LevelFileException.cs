namespace Match3;

/// <summary>A level file that cannot be played; names the entry and field at fault.</summary>
public sealed class LevelFileException(string level, string entry, string field, string problem, Exception? inner = null)
    : Common.ConfigFileException($"{level}: {entry}.{field}: {problem}", inner)
{
    public string Level { get; } = level;
    public string Entry { get; } = entry;
    public string Field { get; } = field;
}
