namespace Fashion;

/// <summary>The presentation of a piece that gained a level.</summary>
public sealed class FashionChallengeState_7_PieceUpgrade : FashionChallengeState_4_PieceUnlock
{
    protected override string Heading => "Upgraded!";
}
