namespace Events2;

/// <summary>The contest makes its current theme's promotions live while it is active and its window runs, until the window's end.</summary>
public sealed partial class VotingEvent : IPromoSource
{
    public IEnumerable<string>? GetAvailablePromos(bool includeAssociatedPromos) =>
        IsActive() && RunningData?.Window.IsRunning() == true && GetCurrentTheme() is { } theme ? ThemePromos(theme, includeAssociatedPromos) : [];

    /// <summary>The theme's promotion ids; with associated ones, the theme's own ids that are not associated come first, then
    /// every associated id (only the associated ids when none of the theme's own is left).</summary>
    public static IReadOnlyList<string> ThemePromos(VotingThemeConfig theme, bool includeAssociatedPromos)
    {
        var own = theme.PromoIds ?? [];
        if (!includeAssociatedPromos || theme.AssociatedPromoIds is not { Count: > 0 } associated)
            return own;
        var first = own.Where(id => !associated.Contains(id, StringComparer.Ordinal)).ToList();
        return first.Count == 0 ? associated : [.. first, .. associated];
    }

    public PromoRunningData? GetPromoRunningData() =>
        IsActive() && RunningData is { } running && running.Window.IsRunning() ? new PromoRunningData(this, running.Window.End.GetDateTime()) : null;
}
