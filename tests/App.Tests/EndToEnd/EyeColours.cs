using App.Tests.Support;
using Engine.Rendering;
using Fashion;

namespace App.Tests.EndToEnd;

/// <summary>What the MAIN avatar draws for its eyes after a tap on an eye colour swatch.</summary>
public static class EyeColours
{
    public static ColorReference Palette => FashionManager.Instance!.AvatarEditIcons.EyeColorReference;

    /// <summary>The bare avatar's irises, which must be showing.</summary>
    public static SpriteRenderer Irises()
    {
        var irises = FashionOutfitViewManager.GetOutfitView(FashionOutfitViewContext.MAIN)!.AvatarView!.IrisRenderer!;
        Assert.True(irises.GameObject.ActiveInHierarchy, "the bare avatar's irises are hidden");
        return irises;
    }

    /// <summary>Taps the swatch on the menu's eye colour page: it is ticked and the irises take its colour.</summary>
    public static void Choose(HeadlessGame game, AvatarEditMenu head, int index)
    {
        var swatch = head.GetToggles(FashionAvatarAttribute.EyeColor)[index];
        game.Tap(swatch);
        game.StepUntil(() => Irises().Color == Palette.GetColor(index), $"the irises show eye colour {index}");
        Assert.True(swatch.IsSelected, $"eye colour {index} is not ticked");
    }
}
