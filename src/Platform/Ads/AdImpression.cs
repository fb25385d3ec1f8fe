namespace Platform.Ads;

/// <summary>What the network reports about one shown ad: which instance and auction served it and what it earned (in US dollars;
/// null when the network does not know).</summary>
public sealed record AdImpression(string InstanceId, string InstanceName, string AuctionId, string AdNetwork, string AdUnit, double? Revenue);
