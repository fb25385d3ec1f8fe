/*
 * Names the two directions a fill can take.
 */
namespace Engine.UI;

public enum FillMethod
{
    Horizontal,
    Vertical,
}
