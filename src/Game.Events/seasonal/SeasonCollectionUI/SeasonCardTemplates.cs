/*
 * Builds season cards from code for the list of seasons. Current and Previous each create the
 * card's root and the part that differs, a countdown or an "ended" pill, then pass the root to
 * Build. Build adds the shared parts, attaches the card component and fills its fields, and
 * RewardTrack supplies the completion reward strip. The cards come back without season data;
 * AllSeasonCollectionCards populates cards of these types after creating them.
 */
using Collection;
using Engine.Rendering;
using Engine.UI;

namespace Events2;

/// <summary>Builds the season cards: a panel with the hero picture, the title on its ribbon, the pieces collected, a "NEW"
/// marker, the "View" button and the completion reward's track; the running season's card shows its countdown, an earlier one
/// that it is over.</summary>
public static class SeasonCardTemplates
{
    public const float Width = 460;
    public const float Height = 200;

    /// <summary>
    /// The timer is made before Build so that the callback can store it in Countdown, a field the
    /// shared card type does not set.
    /// </summary>
    public static CurrentSeasonCollectionCard Current(RectTransform parent)
    {
        var rect = UiParts.Rect("CurrentSeasonCard", parent, 0, 0, Width, Height);
        var timer = SeasonPassUiParts.Timer(rect, 20, -14, 150);
        return Build<CurrentSeasonCollectionCard>(rect, "art/ui/button_gold", c => c.Countdown = timer);
    }

    /// <summary>
    /// The pill takes the spot and width the countdown has on the running card. Its text is fixed,
    /// so there is no extra field to set and the callback is empty.
    /// </summary>
    public static PreviousSeasonCollectionCard Previous(RectTransform parent)
    {
        var rect = UiParts.Rect("PreviousSeasonCard", parent, 0, 0, Width, Height);
        SeasonPassUiParts.Pill(rect, "Ended", "art/ui/button_grey", 20, -14, 150, SeasonHeader.EndedText);
        return Build<PreviousSeasonCollectionCard>(rect, "art/ui/button_pink", static _ => { });
    }

    /// <summary>
    /// Both card types share this layout. The own callback runs after the shared fields and
    /// SkinningUI are set, so it can rely on them.
    /// </summary>
    private static T Build<T>(RectTransform rect, string ribbonArt, Action<T> own) where T : SeasonCollectionCard, new()
    {
        UiParts.Art(rect, "art/ui/panel").RaycastTarget = false;
        var hero = UiParts.Icon(rect, CollectionItemPicture.FallbackAddress, -164, 20, 110);
        // The title is a child of the ribbon, so its offset is relative to the ribbon and it moves
        // along with it.
        var ribbonRect = UiParts.Rect("Ribbon", rect, 40, 62, 300, 44);
        var ribbon = UiParts.Art(ribbonRect, ribbonArt);
        ribbon.RaycastTarget = false;
        var title = UiParts.Label(UiParts.Rect("Title", ribbonRect, 0, 2, 280, 36), "", 26, colour: Color.White);
        title.RaycastTarget = false;
        var progress = UiParts.Label(UiParts.Rect("Progress", rect, 40, 24, 300, 30), "", 22, bold: false);
        progress.RaycastTarget = false;
        // NewIcon receives this parent object, so hiding it takes the picture and the "NEW" text
        // away together.
        var badge = UiParts.Rect("NewBadge", rect, 190, 76, 70, 28);
        UiParts.Art(badge, "art/ui/button_pink").RaycastTarget = false;
        UiParts.Label(UiParts.Rect("Text", badge, 0, 1, 60, 22), "NEW", 16, colour: Color.White).RaycastTarget = false;
        var view = SeasonPassUiParts.SmallButton(rect, "InfoButton", "View", 172, -14, 100, "art/ui/button_blue");
        // Centred at y -64 and 56 high, the strip ends at -92, inside the card's lower edge at
        // -100.
        var reward = RewardTrack(rect, -64);
        var card = rect.GameObject.AddComponent<T>(c =>
        {
            (c.Title, c.Ribbon, c.HeroImage, c.ProgressText, c.NewIcon, c.InfoButton, c.RewardUI) = (title, ribbon, hero, progress, badge.GameObject, view, reward);
            c.SkinningUI = rect.GameObject.AddComponent<Common.Skinning.SkinningUI>();
            own(c);
        });
        return card;
    }

    /// <summary>The completion reward's row: the pieces collected on a bar beside the reward, the claim button once it can be
    /// claimed, "Reward claimed" after.</summary>
    private static CollectionRewardUI RewardTrack(RectTransform card, float y)
    {
        var strip = UiParts.Rect("RewardTrack", card, 0, y, Width - 40, 56);
        // The in-progress, claim and claimed rows fill the same strip, so they overlap unless one
        // is shown at a time; CollectionRewardUI receives the three parents for that.
        var inProgress = UiParts.Rect("InProgress", strip, 0, 0, Width - 40, 56);
        // The bar runs from x -190 to 110, and the reward icon starts at 134, so they stay apart.
        var track = UiParts.Rect("Bar", inProgress, -40, 0, 300, 28);
        UiParts.Art(track, "art/ui/progress_background").RaycastTarget = false;
        var fill = UiParts.Art(UiParts.Stretched("Fill", track), "art/ui/progress_fill_green", ImageType.Filled);
        fill.RaycastTarget = false;
        var label = UiParts.Label(UiParts.Rect("Label", track, 0, 1, 200, 26), "", 18, colour: Color.White);
        label.RaycastTarget = false;
        var inProgressIcon = UiParts.Rect("RewardIcon", inProgress, 160, 0, 52, 52);
        var claim = UiParts.Rect("Claim", strip, 0, 0, Width - 40, 56);
        // Same offset and size as the in-progress icon, so the reward keeps its place when the
        // claim row takes over.
        var claimableIcon = UiParts.Rect("RewardIcon", claim, 160, 0, 52, 52);
        var claimButton = UiParts.Button(claim, "ClaimButton", "Claim", -40, 0, 170, "art/ui/button_green");
        // Button is given a width but no height, so the size is set here; 48 fits within the 56
        // high strip.
        claimButton.GetComponent<RectTransform>()!.SizeDelta = new System.Numerics.Vector2(170, 48);
        var claimed = UiParts.Rect("Claimed", strip, 0, 0, Width - 40, 56);
        UiParts.Label(UiParts.Rect("Text", claimed, 0, 0, 360, 34), "Reward claimed", 22).RaycastTarget = false;
        return strip.GameObject.AddComponent<CollectionRewardUI>(r =>
        {
            (r.InProgressParent, r.ClaimParent, r.ClaimedParent) = (inProgress.GameObject, claim.GameObject, claimed.GameObject);
            (r.ProgressBarFill, r.ProgressLabel, r.InProgressRewardIconParent, r.ClaimableRewardIconParent) = (fill, label, inProgressIcon, claimableIcon);
            (r.ClaimButton, r.HideReward) = (claimButton, false);
        });
    }
}
