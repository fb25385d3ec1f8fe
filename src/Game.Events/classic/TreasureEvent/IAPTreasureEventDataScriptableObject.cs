using Newtonsoft.Json;

namespace Common;

/// <summary>The definition of a treasure offer: a ladder of steps taken strictly in order, each free, free after an ad, or bought.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class IAPTreasureEventDataScriptableObject : BaseEventDataScriptableObject
{
    [JsonProperty] private string _analyticsSubsource = "";
    [JsonProperty] private List<IAPEventStepData> _eventSteps = [];

    public override IReadOnlyList<BaseEventStepData> BaseEventSteps => _eventSteps;

    public IReadOnlyList<IAPEventStepData> IAPTreasureEventSteps => _eventSteps;

    public string AnalyticsSubsource => _analyticsSubsource;

    public override void OnLoaded()
    {
        PlaceIconByDefault(EventDialogFactory.IconLocation.RIGHT, 1);
        base.OnLoaded();
    }

    /// <summary>Each step's check, told whether the store catalogue sells its product.</summary>
    public override string? ValidateChildItems()
    {
        if (_eventSteps.Count == 0)
            return StepRewardSummary.NoSteps;
        var sold = GetAllProductIDs();
        return StepRewardSummary.StepMessages(_eventSteps, i => [sold.Contains(_eventSteps[i].ProductID)]);
    }

    public override string GetEventDataTypeFromChild() => nameof(IAPTreasureEventDataScriptableObject);

    public override string TabulateEventRewards() => _eventSteps.Count == 0 ? StepRewardSummary.NoSteps : StepRewardSummary.Rewards(_eventSteps);

    public static HashSet<string> GetAllProductIDs() => [.. StoreCatalogue.Products.Select(static product => product.Id)];
}
