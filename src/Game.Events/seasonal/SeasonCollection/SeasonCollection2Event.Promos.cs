namespace Events2;

/// <summary>While active, the season makes its configuration's promotions live until the end of its running window.</summary>
public sealed partial class SeasonCollection2Event : IPromoSource
{
    public IEnumerable<string>? GetAvailablePromos(bool includeAssociatedPromos) => IsActive() && _config is { } config ? config.EnabledPromos : [];

    public PromoRunningData? GetPromoRunningData() =>
        IsActive() && RunningData is { } running ? new PromoRunningData(this, running.Window.End.GetDateTime()) : null;

    /// <summary>The season's first listed promotion, associated ones included; none when it lists none.</summary>
    public string? FirstListedPromo() => GetAvailablePromos(true)?.FirstOrDefault();
}
