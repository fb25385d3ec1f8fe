namespace Match3;

/// <summary>An ice machine drawn as a steel pipe: matches beside it do nothing, only powerups and in-level consumables wear it down,
/// with its own sounds and its own goal.</summary>
public sealed class SteelPipeObstacle : IceMachineObstacle
{
    public const string ValveSprite = "art/obstacles/steel_pipe_valve";
    public const string SegmentSprite = "art/obstacles/steel_pipe_segment";

    protected override string HitSfxName => SoundDictionary.STEEL_PIPE_HIT;
    protected override string MatchSfxName => SoundDictionary.STEEL_PIPE_MATCH;
    protected override string DebugPrintName => "SteelPipeObstacle";
    protected override GoalsManager.GoalType GoalType => GoalsManager.GoalType.STEELPIPE;
    protected override (string Crusher, string Ice) Art => (ValveSprite, SegmentSprite);

    public override void OnAdjacentTileMatched(Match match, int numHits)
    {
    }

    public override void OnTileMatched(object source, int numHits) => PowerupOnlyTileMatched(source, numHits);
}
