namespace GameServer.Config;

/// <summary>One fault the game's rules find in a remote value, naming its field: a refusal (the game keeps its last good value) or
/// a value the game takes that cannot do what it says.</summary>
public sealed record RemoteValueProblem(string Text, bool Refused = true)
{
    public static implicit operator RemoteValueProblem(string refusal) => new(refusal);
}
