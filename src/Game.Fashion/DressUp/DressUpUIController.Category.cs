/*
 * Turns the Owned/Shop choice into an order for the grid, by moving the chosen group to the top of
 * the piece scroller. The tutorial path runs from SelectMainTab just before the section is built,
 * and sets both the grid's order and the switch.
 */
using Common.TutorialKit;

namespace Fashion;

/// <summary>The Owned/Shop switch: which group the grid lists first. The dress-up tutorial shows the shop's hair first.</summary>
public sealed partial class DressUpUIController
{
    private bool _selectedWigDuringTutorialAlready;

    public DressUpCategoryToggle? CategoryToggle { get; set; }

    public void SelectCategory(DressUpCategoryToggle.Category category)
    {
        var group = category switch
        {
            DressUpCategoryToggle.Category.Shop => DressUpPieceScroller.GroupType.Shop,
            DressUpCategoryToggle.Category.Owned => DressUpPieceScroller.GroupType.Owned,
            _ => (DressUpPieceScroller.GroupType?)null,
        };
        if (group is { } type)
            PieceScroller?.SortGroupToTop(type, resetPosition: true);
    }

    private void ShowShopFirstForTheTutorialsHair()
    {
        if (_selectedSlot != FashionPieceSlot.Wig || _selectedWigDuringTutorialAlready || !TutorialManager.IsTutorialWithNameRunning(ChallengesUIController.DRESS_UP_TUTORIAL_NAME))
            return;
        // Once set, later visits to the wig tab leave the player's own choice of group alone.
        _selectedWigDuringTutorialAlready = true;
        SelectCategory(DressUpCategoryToggle.Category.Shop);
        CategoryToggle?.SetCategory(DressUpCategoryToggle.Category.Shop);
    }
}
