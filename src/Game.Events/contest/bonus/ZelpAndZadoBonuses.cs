namespace Events2;

/// <summary>The record under "ZelpAndZadoBonusesConfig": simulated votes and the score bonuses of the results.</summary>
public sealed class ZelpAndZadoBonuses
{
    public bool EnableBotVoting;
    public int PlayerPercentChanceForVote;
    public int OpponentPercentChanceForVote;
    public List<ZelpAndZadoBonus> Bonuses = [];
}
