namespace Game.Bench;

/// <summary>The machine's load averages (over 1, 5 and 15 minutes), given beside a bench's figures.</summary>
public static class MachineLoad
{
    private const string LoadFile = "/proc/loadavg";

    public static string Now() =>
        File.Exists(LoadFile) ? "load " + string.Join(' ', File.ReadAllText(LoadFile).Split(' ').Take(3)) : "load unknown";
}
