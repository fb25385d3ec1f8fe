using Newtonsoft.Json;

namespace Common;

/// <summary>Base of promotion definitions in the promo library; the id comes from the library key, the type picks the dialog.</summary>
public abstract class PromoConfig
{
    [JsonIgnore]
    public string PromoID = "";

    public PromoType Type;

    [JsonIgnore]
    public virtual string AnalyticsCategory => "promo";

    [JsonIgnore]
    public virtual string AnalyticsName => PromoID;

    [JsonIgnore]
    public virtual string AnaltyicsDesc => "";

    /// <summary>The record a player starts with for this promotion.</summary>
    public abstract PromoSaveData DefaultPromoSaveData();

    public virtual bool IsAvailable(PromoSaveData saveData) => true;
}
