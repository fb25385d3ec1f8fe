namespace Events2;

/// <summary>A makeup box event's record for one run: the boxes bought in it.</summary>
public sealed class MakeupBoxEventData : EventData
{
    public int PurchaseCount;
}
