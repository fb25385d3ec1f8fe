namespace Match3;

/// <summary>The boost number n of the stored count "NUM_BOOST" + n.</summary>
public enum BoostType
{
    NONE = 0,
    ROCKET = 1,
    BOMB = 2,
    DISCO_BALL = 3,
}
