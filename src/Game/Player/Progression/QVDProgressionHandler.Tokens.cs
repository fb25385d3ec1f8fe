using Events2;

namespace Game.App;

public partial class QVDProgressionHandler
{
    /// <summary>Season tokens live in the running season collection: its balance while it is active, 0 otherwise.</summary>
    public override int GetCurrency3() => ActiveSeason()?.GetTokenCount() ?? 0;

    /// <summary>Adds tokens to the active season collection; nothing (one warning) without one.</summary>
    public override void AddCurrency3(int amount, string source, string subsource, string itemName, int itemCount, string details, string transactionID)
    {
        if (ActiveSeason() is not { } season)
        {
            Engine.Logging.Log.Warning("[Progression] " + amount + " season tokens from " + source + " are not added: no season collection is active");
            return;
        }
        if (season.AddTokens(amount, source, subsource, itemName, itemCount, details, transactionID))
            OnCurrencyChanged();
    }

    /// <summary>Takes tokens the active season's balance covers; false, with nothing taken, otherwise.</summary>
    public override bool SpendCurrency3(int amount, string source, string subsource, string itemName, int itemCount, string details, string transactionID)
    {
        if (ActiveSeason()?.RemoveTokens(amount, source, subsource, itemName, itemCount, details, transactionID) != true)
            return false;
        OnCurrencyChanged();
        return true;
    }

    /// <summary>A token spend goes through the tokens front (an empty source becomes "mainGame").</summary>
    public override bool SpendCurrency(CurrencyType type, int amount, string source, string subsource, string itemName, int itemCount, string details, string transactionId) =>
        type == CurrencyType.CURRENCY_3
            ? Events2TokensManager.SpendTokens(amount, subsource, source, itemName, itemCount, details, transactionId)
            : base.SpendCurrency(type, amount, source, subsource, itemName, itemCount, details, transactionId);

    /// <summary>Every known season's collection joins the catalogue, so items of ended seasons keep existing.</summary>
    public IReadOnlyList<Collection.CollectionConfig> GetAdditionalCollectionConfigs() =>
        PreviousSeasonCollectionsManager.Instance?.GetCollectionConfigs() ?? [];

    private static SeasonCollection2Event? ActiveSeason() => SeasonCollection2Event.Current is { } season && season.IsActive() ? season : null;
}
