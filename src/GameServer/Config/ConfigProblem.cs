namespace GameServer.Config;

/// <summary>One problem of a configuration file: the file and what is wrong where.</summary>
public sealed record ConfigProblem(string File, string Message)
{
    public override string ToString() => $"{File}: {Message}";
}
