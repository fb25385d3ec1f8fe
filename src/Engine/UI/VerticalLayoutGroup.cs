/*
 * Runs the base class's layout with axis 1 as main axis.
 */
namespace Engine.UI;

public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override int MainAxis => 1;
}
