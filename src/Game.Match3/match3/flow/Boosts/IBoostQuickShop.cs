using Engine.UI;

namespace Common;

/// <summary>The quick shop a boost toggle opens when the player has none of its boost; the level screen's booster shop serves it.</summary>
public interface IBoostQuickShop
{
    void OpenDialog(int numKey, BoostToggle toggle, CanvasGroup? priorDialogCanvasGroup);
}
