using Newtonsoft.Json;

namespace Events2;

/// <summary>A ballot: other players' entries on one board, of which the player picks one.</summary>
public sealed class BallotData
{
    public string LeaderboardId = "";
    public List<ContestantData> Contestants = [];

    /// <summary>Set on this device once the player voted on it; never read from or written to JSON.</summary>
    [JsonIgnore]
    public bool DidVoteOnBallot { get; set; }

    public void Init()
    {
        Contestants ??= [];
        foreach (var contestant in Contestants)
            contestant.Init();
    }
}
