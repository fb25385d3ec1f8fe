/*
 * Selects the branch Image.Draw takes; without a sprite, Simple and Sliced both fill the area.
 */
namespace Engine.UI;

public enum ImageType
{
    Simple,
    Sliced,
    Filled,
}
