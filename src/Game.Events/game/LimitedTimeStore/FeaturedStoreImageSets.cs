/*
 * Builds the picture sets that FeaturedStoreEvent2 picks from by its configuration's tint. NONE
 * has no entry in All, so a lookup for it falls back to Default.
 */
namespace Events2;

/// <summary>The featured store's image sets by tint, from the game's art; the untinted set is the default.</summary>
public static class FeaturedStoreImageSets
{
    public static readonly FeaturedStoreImageSet2 Default = Set(FeaturedStoreTint.NONE, "button_purple", "panel", "badge_teal");

    public static IReadOnlyList<FeaturedStoreImageSet2> All { get; } =
    [
        Set(FeaturedStoreTint.YELLOW, "button_gold", "panel", "badge_gold"),
        Set(FeaturedStoreTint.BLUE, "button_blue", "panel_medium", "badge_teal"),
        Set(FeaturedStoreTint.GREEN, "button_green", "panel", "badge_teal"),
        Set(FeaturedStoreTint.PINK, "button_pink", "panel_difficult", "badge_pink"),
    ];

    /// <summary>
    /// One banner serves as top, bottom and button banner: YELLOW puts "art/ui/button_gold" in all
    /// three.
    /// </summary>
    private static FeaturedStoreImageSet2 Set(FeaturedStoreTint tint, string banner, string background, string badge) =>
        new(tint, "art/ui/" + banner, "art/ui/" + banner, "art/ui/" + background, new LimitedTimeStoreCTAImageSet2("art/ui/" + badge, "art/ui/" + banner));
}
