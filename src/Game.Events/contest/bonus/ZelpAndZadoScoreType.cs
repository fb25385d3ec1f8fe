namespace Events2;

/// <summary>Which score a bonus adds to: the views (subscore) or the votes (score).</summary>
public enum ZelpAndZadoScoreType
{
    VIEWS = 0,
    ZELPS = 1,
}
