using Engine.UI;

namespace Fashion;

/// <summary>The page of one avatar attribute: one toggle per option, laid out in lines of at most four, all in the page's toggle
/// group. Each <see cref="Init"/> builds its lines and toggles anew from the MAIN avatar.</summary>
public class AvatarEditMenuPage : Component
{
    private readonly List<RectTransform> _buttonLines = [];
    private List<AvatarEditToggle> _editToggles = [];

    public FashionAvatarAttribute Attribute { get; set; }
    public int MaxNumButtonsPerLine { get; set; } = 4;
    public float ToggleWidth { get; set; } = AvatarEditToggle.Width;
    public float ToggleHeight { get; set; } = AvatarEditToggle.Width;
    public float MenuLineSpacing { get; set; } = 14;

    /// <summary>Where the first line's centre stands on the page.</summary>
    public float FirstLineY { get; set; } = 70;

    public bool HasMadeSelection { get; private set; }

    public ToggleGroup Group => GameObject.GetOrAddComponent<ToggleGroup>();

    public IReadOnlyList<RectTransform> GetButtonLines() => _buttonLines;

    public IReadOnlyList<AvatarEditToggle> GetToggles() => _editToggles;

    public void Init()
    {
        HasMadeSelection = false;
        var group = Group;
        if (AvatarCreationManager.IsRunning && Attribute == FashionAvatarAttribute.Size)
            group.AllowSwitchOff = true;
        ClearLines(_buttonLines);
        var layout = new AvatarEditToggleLayout(MaxNumButtonsPerLine, ToggleWidth, ToggleHeight, MenuLineSpacing, FirstLineY);
        _editToggles = GenerateToggles(Attribute, GetNumOptions(Attribute), layout, this, group, _buttonLines);
        InitInternal();
    }

    /// <summary>Size 3, torso 4, hips 2, hair 8; the colours as many as their palette has; nothing else has options.</summary>
    public static int GetNumOptions(FashionAvatarAttribute attribute) => attribute switch
    {
        FashionAvatarAttribute.Size => Enum.GetValues<FashionAvatarSize>().Length,
        FashionAvatarAttribute.Torso => Enum.GetValues<FashionAvatarTorso>().Length,
        FashionAvatarAttribute.Hips => Enum.GetValues<FashionAvatarHips>().Length,
        FashionAvatarAttribute.Hair => Enum.GetValues<FashionAvatarHair>().Length,
        FashionAvatarAttribute.EyeColor or FashionAvatarAttribute.HairColor => FashionManager.Instance?.AvatarEditIcons.GetNumColors(attribute) ?? 0,
        _ => 0,
    };

    /// <summary>A new line before the first toggle and before every toggle whose index is a multiple of the line size.</summary>
    public List<AvatarEditToggle> GenerateToggles(FashionAvatarAttribute attribute, int count, AvatarEditToggleLayout layout, Component parent, ToggleGroup group,
        List<RectTransform> lines)
    {
        var toggles = new List<AvatarEditToggle>();
        RectTransform? line = null;
        for (var index = 0; index < count; index++)
        {
            if (line is null || index % layout.PerLine == 0)
            {
                var y = layout.FirstLineY - lines.Count * (layout.Height + layout.Spacing);
                line = UiParts.Rect("ButtonLine" + lines.Count, parent, 0, y, layout.PerLine * (layout.Width + layout.Spacing), layout.Height);
                lines.Add(line);
            }
            var toggle = AvatarEditToggle.Create(line, layout.Width);
            toggle.Init(attribute, index, group, layout.Height, OnAnyToggleSelection);
            toggles.Add(toggle);
            ArrangeLine(line, layout.Width + layout.Spacing);
        }
        return toggles;
    }

    /// <summary>Destroys the lines of an earlier build and empties the list.</summary>
    protected static void ClearLines(List<RectTransform> lines)
    {
        foreach (var line in lines)
            Destroy(line.GameObject);
        lines.Clear();
    }

    public void OnAnyToggleSelection() => HasMadeSelection = true;

    public virtual void InitInternal()
    {
    }

    public virtual void UpdateToggleIcons()
    {
        foreach (var toggle in _editToggles)
            toggle.UpdateIconImage();
    }

    public virtual void ShowSelections()
    {
        foreach (var toggle in _editToggles)
            toggle.ShowSelection();
    }

    public virtual void UpdateSelections()
    {
        foreach (var toggle in _editToggles)
            toggle.UpdateSelection();
    }

    /// <summary>The toggles of a line side by side, centred, <paramref name="step"/> apart.</summary>
    private static void ArrangeLine(RectTransform line, float step)
    {
        var children = line.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].GameObject.GetComponent<RectTransform>() is { } rect)
                rect.AnchoredPosition = new System.Numerics.Vector2((i - (children.Count - 1) / 2f) * step, 0);
        }
    }
}
