using Engine.UI;

namespace Events2;

/// <summary>The look of a winning or a losing result on a contestant display.</summary>
public sealed class ResultsConfig
{
    public GameObject? ParentObject { get; set; }
    public TextElement? PercentageText { get; set; }
    public TextElement? TaglineText { get; set; }
}
