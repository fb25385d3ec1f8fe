namespace Platform.Ads;

/// <summary>One ad to show: its kind and its placement (ad unit); an empty placement is the network's default.</summary>
public sealed record AdRequest(AdFormat Format, string Placement);
