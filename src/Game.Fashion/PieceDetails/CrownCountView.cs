/*
 * Shows a piece's level progress by activating at most one of four groups and filling its text.
 * Show stores the piece, its reward and an optional level, then calls Redraw, which reads the
 * owned level from the save data again each time. Call Redraw alone when only the save has
 * changed.
 */
using System.Globalization;
using Engine.UI;

namespace Fashion;

/// <summary>A piece's level progress: locked with its maximum, "level/max" while upgrading, maxed, or the crowns of a
/// single-level make-up piece not owned yet.</summary>
public sealed class CrownCountView : Component
{
    private FashionPieceIdentifier _identifier;
    private FashionPieceReward? _reward;
    private int? _levelOverride;

    public TextElement? LockedText { get; set; }
    public TextElement? UnlockedText { get; set; }
    public TextElement? MaxedText { get; set; }
    public TextElement? MakeupText { get; set; }
    public GameObject? LockedParent { get; set; }
    public GameObject? UnlockedParent { get; set; }
    public GameObject? MaxedParent { get; set; }
    public GameObject? MakeupParent { get; set; }

    public void Show(FashionPieceIdentifier identifier, FashionPieceReward? reward, int? levelOverride)
    {
        (_identifier, _reward, _levelOverride) = (identifier, reward, levelOverride);
        Redraw();
    }

    public void Redraw()
    {
        var owned = FashionSaveData.Instance?.GetFashionPieceLevel(_identifier) ?? 0;
        // The override replaces the owned level for the progress groups, so an override of 0 shows
        // the locked group even for an owned piece.
        var level = _levelOverride ?? owned;
        // Without a reward the piece counts as single-level and skips the progress groups.
        var max = _reward?.GetMaxLevel() ?? 1;
        if (max != 1)
        {
            // With a maximum of 5, level 0 is locked, 3 shows "3/5" and 5 is maxed.
            var group = level == 0 ? LockedParent : level == max ? MaxedParent : UnlockedParent;
            ShowOnly(group);
            SetText(LockedText, max.ToString(CultureInfo.InvariantCulture));
            SetText(MaxedText, max.ToString(CultureInfo.InvariantCulture));
            SetText(UnlockedText, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", level, max));
            return;
        }
        // The pattern binds tighter than &&, so the unowned condition applies to all three slots.
        // It tests the saved level, not the override.
        var makeup = _identifier.Slot is FashionPieceSlot.Eyes or FashionPieceSlot.Lips or FashionPieceSlot.Background && owned == 0;
        ShowOnly(makeup ? MakeupParent : null);
        // The amount is multiplied by the reward's count: 50 crowns with a count of 2 shows 100.
        if (makeup && _reward is not null)
            SetText(MakeupText, (_reward.GetPostMaxDuplicateCrownRewardAmount() * _reward.Count).ToString(CultureInfo.InvariantCulture));
    }

    private void ShowOnly(GameObject? shown)
    {
        // Passing null hides all the groups.
        foreach (var group in new[] { LockedParent, UnlockedParent, MaxedParent, MakeupParent })
            group?.SetActive(group == shown);
    }

    private static void SetText(TextElement? text, string value)
    {
        if (text is not null)
            text.Text = value;
    }
}
