namespace Match3;

/// <summary>The shop as the end of a level opens it, registered by the composition: the main shop, and the promotion shop of
/// coin packs offered first when the coins are below the continue price.</summary>
public interface ILevelShop
{
    /// <summary>Opens the main shop over the level; <paramref name="onClosed"/> runs when it hides. With <paramref name="addMoves"/>
    /// it also sells the extra-moves entry, whose purchase runs it. None when there is no shop dialog.</summary>
    BasePopupDialogController? OpenMainShop(Action onClosed, Action? addMoves);

    /// <summary>Makes and opens the promotion shop; it goes when closed, running <paramref name="onClosed"/>, or when its
    /// "More coins" runs <paramref name="openMainShop"/>.</summary>
    BasePopupDialogController OpenPromoShop(Runtime runtime, Action onClosed, Action openMainShop);
}
