namespace Common;

/// <summary>"ContinueOffersConfig": the continue offers by attempt, for spenders and non-spenders.</summary>
public sealed class ContinueOffersConfig : ABTesting_Base.ABTestCommonInfo
{
    public int NonPayerLevelMin;
    public bool Active;
    public List<OutOfMoves_ConfigurableOffer>? TopTrack_NonSpender;
    public List<OutOfMoves_ConfigurableOffer>? TopTrack_Spender;
    public List<List<OutOfMoves_ConfigurableOffer>>? BottomTrack_NonSpender;
    public List<List<OutOfMoves_ConfigurableOffer>>? BottomTrack_Spender;
}
