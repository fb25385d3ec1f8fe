namespace Match3;

/// <summary>A booster a continue puts on the board: its number (1 to 3) and how many.</summary>
public sealed class ContinueBoosterInfo
{
    public string Name = "";
    public int NumKey;
    public int Amount;
}
