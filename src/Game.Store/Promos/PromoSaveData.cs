namespace Common;

/// <summary>A player's record of one promotion in "AllPromoSaveData.json".</summary>
public abstract class PromoSaveData
{
    public bool WasPromoDialogShown;
}
