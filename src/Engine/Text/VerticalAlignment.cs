/*
 * Places text vertically in its box; settings that leave it unset get Top.
 */
namespace Engine.Text;

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
