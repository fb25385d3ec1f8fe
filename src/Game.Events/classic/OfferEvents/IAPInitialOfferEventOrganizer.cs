namespace Common;

/// <summary>Runs the initial offer: a sale whose window is fixed, from now for its duration, when its dialog first opens.</summary>
public sealed class IAPInitialOfferEventOrganizer : IAPSaleEventOrganizer
{
    protected override IAPSaleEvent CreateEvent() => new IAPInitialOfferEvent();

    public override void UpdateQueuedEvent() => ((IAPInitialOfferEvent)_eventInstance).UpdateStartAndEndTime((IAPInitialOfferEventDataScriptableObject)_eventData);
}
