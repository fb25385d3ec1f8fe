namespace Common;

/// <summary>A promotion type and the template its dialog is made from.</summary>
public sealed record PromoDialogPair(PromoType Key, Func<Runtime, PromoPopupDialogController> Value);
