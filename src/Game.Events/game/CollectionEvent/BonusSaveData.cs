namespace Events2;

/// <summary>The collection event's permanent bonus, added to every counted level.</summary>
public sealed class BonusSaveData
{
    public int CurrentBonus;
}
