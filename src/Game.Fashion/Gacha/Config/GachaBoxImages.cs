/*
 * Optional picture setting of a GachaBoxConfig; BoxIcon stays null unless supplied.
 */
namespace Gacha;

public sealed class GachaBoxImages
{
    public string? BoxIcon;
}
