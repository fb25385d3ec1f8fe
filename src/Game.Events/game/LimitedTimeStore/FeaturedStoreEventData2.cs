namespace Events2;

/// <summary>The featured store keeps nothing beyond the framework's record of its run.</summary>
public sealed class FeaturedStoreEventData2 : EventData
{
}
