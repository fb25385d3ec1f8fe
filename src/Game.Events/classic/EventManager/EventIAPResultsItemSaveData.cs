namespace Common;

/// <summary>A settled offer of an event: the offer id, whether its goods were granted, the product.</summary>
public sealed class EventIAPResultsItemSaveData(string iapID, bool success, string productID)
{
    public string IapID = iapID;
    public bool Success = success;
    public string ProductID = productID;
}
