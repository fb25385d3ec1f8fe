using Newtonsoft.Json;

namespace Common;

/// <summary>A step of an offer: its rewards, taken by buying its store product, or for free ("FREE"), optionally after a rewarded ad.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class IAPEventStepData : BaseEventStepData
{
    public const string FREEPRODUCTID = "FREE";

    [JsonProperty] public string ProductID = FREEPRODUCTID;
    [JsonProperty] public bool IsVideoAd;
    [JsonProperty] public string AnalyticsItemType = "";
    [JsonProperty] public string AnalyticsItemName = "";

    public override bool IsFreeReward => ProductID == FREEPRODUCTID;

    /// <summary>The first optional datum tells whether the store catalogue sells the product.</summary>
    public override string? Validate(string childIndex, object[]? optionalData)
    {
        var message = base.Validate(childIndex, optionalData) ?? "";
        if (string.IsNullOrEmpty(ProductID))
            message += "\nThe event step at index [" + childIndex + "] has an empty Product ID!";
        else if (ProductID != FREEPRODUCTID && optionalData is not [true, ..])
            message += "\nThe event step at index [" + childIndex + "] has an invalid Product ID!";
        return message.Length == 0 ? null : message;
    }
}
