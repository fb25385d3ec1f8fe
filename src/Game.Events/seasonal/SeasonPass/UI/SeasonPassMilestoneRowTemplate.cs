/*
 * Builds the objects of one milestone row and wires them into a SeasonPassMilestoneUI, which
 * decides afterwards what is visible. Create calls Side once for each reward column, then adds the
 * badges and the bar between them. Several parts share one spot on purpose and rely on
 * SeasonPassMilestoneUI.UpdateView to show the right one. The returned row is blank until its Init
 * is called with a pass and an index.
 */
using Engine.Rendering;
using Engine.UI;

namespace Events2;

/// <summary>Builds a milestone row: the free reward on the left, the milestone's number and bar in the middle, the paid reward
/// on the right with its lock; each reward has its claim button and check.</summary>
public static class SeasonPassMilestoneRowTemplate
{
    public const float Width = 440;
    public const float Height = 128;

    public static SeasonPassMilestoneUI Create(RectTransform content)
    {
        var row = UiParts.Rect("Milestone", content, 0, 0, Width, Height);
        Side(row, "Free", -140, false, out var freeParent, out var freeCheck, out var freeClaim);
        // Only the paid side's rect is kept, because the lock is added to it; the free side has
        // none.
        var paid = Side(row, "Paid", 140, true, out var paidParent, out var paidCheck, out var paidClaim);
        // Shares its position with the paid check mark. They cannot both show after UpdateView,
        // since the check needs the paid track unlocked and the lock needs it locked.
        var paidLock = UiParts.Icon(paid, "art/icons/lock", 44, 34, 34).GameObject;
        // First of three badges stacked at (0, 10): locked for a later milestone, unlocked for the
        // current one, completed for an earlier one. UpdateView leaves exactly one active.
        var locked = UiParts.Rect("Locked", row, 0, 10, 70, 70);
        UiParts.Art(locked, "art/ui/badge_teal", ImageType.Simple).RaycastTarget = false;
        var lockedNumber = UiParts.Label(UiParts.Rect("Number", locked, 0, 2, 56, 40), "", 30, colour: Color.White);
        var unlocked = UiParts.Rect("Unlocked", row, 0, 10, 70, 70);
        UiParts.Art(unlocked, "art/ui/badge_gold", ImageType.Simple).RaycastTarget = false;
        var number = UiParts.Label(UiParts.Rect("Number", unlocked, 0, 2, 56, 40), "", 30, colour: Color.White);
        var completed = UiParts.Rect("Completed", row, 0, 10, 70, 70);
        UiParts.Art(completed, "art/ui/badge_pink", ImageType.Simple).RaycastTarget = false;
        // A finished milestone shows a check in place of its number, so this badge has no label to
        // hand over.
        UiParts.Icon(completed, "art/icons/check", 0, 0, 40);
        var bar = SeasonPassUiParts.Bar(row, "Bar", 0, -44, 110, 16);
        var fraction = UiParts.Label(UiParts.Rect("Fraction", row, 0, -44, 110, 22), "", 16, colour: Color.White);
        fraction.RaycastTarget = false;
        return row.GameObject.AddComponent<SeasonPassMilestoneUI>(m =>
        {
            m.Rect = row;
            (m.FreeRewardParent, m.FreeCheckMark, m.FreeClaimButton) = (freeParent, freeCheck, freeClaim);
            (m.PaidRewardParent, m.PaidCheckMark, m.PaidClaimButton, m.PaidLock) = (paidParent, paidCheck, paidClaim, paidLock);
            (m.LockedParent, m.UnlockedParent, m.CompletedParent) = (locked.GameObject, unlocked.GameObject, completed.GameObject);
            (m.LockedStepIndexText, m.StepIndexText, m.CompletedFractionText, m.ProgressBar) = (lockedNumber, number, fraction, bar);
        });
    }

    /// <summary>
    /// Taking x as the centre, sides 150 wide at -140 and 140 cover -215 to -65 and 65 to 215. That
    /// leaves 130 in the middle of the 440 row for the 110 wide bar and the 70 wide badges.
    /// </summary>
    private static RectTransform Side(RectTransform row, string name, float x, bool premium, out RectTransform rewardParent, out GameObject check, out Button claim)
    {
        var side = UiParts.Rect(name, row, x, 0, 150, Height - 8);
        SeasonPassUiParts.Panel(side, premium);
        rewardParent = UiParts.Rect("Reward", side, 0, 21, 76, 76);
        check = UiParts.Icon(side, "art/icons/check", 44, 34, 30).GameObject;
        claim = SeasonPassUiParts.SmallButton(side, "ClaimButton", "Claim", 0, -40, 110);
        return side;
    }
}
