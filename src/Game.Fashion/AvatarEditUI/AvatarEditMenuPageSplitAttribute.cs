using Engine.UI;

namespace Fashion;

/// <summary>A page with a second attribute's toggles under its own (the hair colours under the hair styles), in a group of their
/// own, so one choice of each can be on at a time. The second toggles are square.</summary>
public sealed class AvatarEditMenuPageSplitAttribute : AvatarEditMenuPage
{
    private readonly List<RectTransform> _secondButtonLines = [];
    private List<AvatarEditToggle> _secondEditToggles = [];

    public FashionAvatarAttribute SecondAttribute { get; set; }
    public int MaxNumButtonsPerSecondLine { get; set; } = 4;
    public float SecondToggleHeight { get; set; } = 48;
    public float SecondMenuLineSpacing { get; set; } = 20;
    public RectTransform? SecondTogglesParent { get; set; }

    public ToggleGroup SecondToggleGroup => SecondTogglesParent!.GameObject.GetOrAddComponent<ToggleGroup>();

    public IReadOnlyList<AvatarEditToggle> GetSecondToggles() => _secondEditToggles;

    public override void InitInternal()
    {
        if (SecondTogglesParent is null)
            return;
        SecondTogglesParent.Transform.SetAsLastSibling();
        ClearLines(_secondButtonLines);
        var layout = new AvatarEditToggleLayout(MaxNumButtonsPerSecondLine, SecondToggleHeight, SecondToggleHeight, SecondMenuLineSpacing, 0);
        _secondEditToggles = GenerateToggles(SecondAttribute, GetNumOptions(SecondAttribute), layout, SecondTogglesParent, SecondToggleGroup, _secondButtonLines);
    }

    public override void UpdateToggleIcons()
    {
        base.UpdateToggleIcons();
        foreach (var toggle in _secondEditToggles)
            toggle.UpdateIconImage();
    }

    public override void ShowSelections()
    {
        base.ShowSelections();
        foreach (var toggle in _secondEditToggles)
            toggle.ShowSelection();
    }

    public override void UpdateSelections()
    {
        base.UpdateSelections();
        foreach (var toggle in _secondEditToggles)
            toggle.UpdateSelection();
    }
}
