namespace Events2;

/// <summary>One configured bonus: what earns it, which score it adds to and its multiplier.</summary>
public sealed class ZelpAndZadoBonus
{
    public ZelpAndZadoBonusType BonusType;
    public ZelpAndZadoScoreType ScoreType;
    public int PointValue;
}
