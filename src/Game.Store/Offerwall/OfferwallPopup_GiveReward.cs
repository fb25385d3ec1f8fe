/*
 * Adds a picture to the standard message dialog for showing an earned currency.
 */
using Engine.UI;

namespace Common;

/// <summary>The offerwall's reward popup: the amount earned with the currency's picture; collecting it grants the reward.</summary>
public sealed class OfferwallPopup_GiveReward : MessageDialogController
{
    public const string QUEUE_NAME = "OfferWallDialog";

    public Image? RewardImage { get; private set; }

    public static OfferwallPopup_GiveReward Create(Runtime runtime)
    {
        var popup = Build<OfferwallPopup_GiveReward>(runtime, "OfferwallRewardPopup", 950, null);
        // Placed under the message's own parent, so the picture is positioned in the same area as
        // the text.
        var rect = UiParts.Rect("RewardImage", popup.Message!.Transform.Parent!.GameObject.GetComponent<RectTransform>()!, 0, 130, 120, 120);
        popup.RewardImage = rect.GameObject.AddComponent<Image>(static image =>
        {
            image.PreserveAspect = true;
            image.RaycastTarget = false;
        });
        // Starts hidden, so no blank image shows; OfferwallPictures.SetUiTextureForCurrency
        // activates an image's object once it has a sprite.
        rect.GameObject.SetActive(false);
        return popup;
    }
}
