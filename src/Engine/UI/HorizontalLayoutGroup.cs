/*
 * Gives the base class axis 0, so widths add up along the row and heights become the cross axis.
 */
namespace Engine.UI;

public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override int MainAxis => 0;
}
