using Engine.UI;

namespace Fashion;

/// <summary>The Owned/Shop switch above the wardrobe: which of the two groups the grid lists first; a tap on a side picks it,
/// and its animator plays the trigger named after the category picked.</summary>
public sealed class DressUpCategoryToggle : Component
{
    public enum Category
    {
        Owned = 0,
        Shop = 1,
    }

    private Category _category;

    public DressUpUIController? Controller { get; set; }
    public Engine.Animation.Animator? Animator { get; set; }
    public Button? OwnedSide { get; set; }
    public Button? ShopSide { get; set; }

    public Category Current => _category;

    protected override void Start() => Apply();

    public void SetCategory(Category category)
    {
        if (category == _category)
            return;
        _category = category;
        Apply();
    }

    private void Apply()
    {
        PillTab.ShowSelected(OwnedSide, _category == Category.Owned);
        PillTab.ShowSelected(ShopSide, _category == Category.Shop);
        if (Animator is not null)
        {
            Animator.ResetTrigger((_category == Category.Owned ? Category.Shop : Category.Owned).ToString());
            Animator.SetTrigger(_category.ToString());
        }
        Controller?.SelectCategory(_category);
    }
}
