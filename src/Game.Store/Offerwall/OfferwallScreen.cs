/*
 * Shows a fixed list of offers and reports the completed ones to the offerwall service. Create
 * builds one row per offer, and each row's button calls Complete with its index, which selects
 * both the offer and its button. Nothing is granted here: hiding the screen tells the current
 * OstraWall instance that the panel has closed.
 */
using Engine.UI;

namespace Common;

/// <summary>The offerwall stand-in on screen: a wall of advertisers' offers, each paying the selected currency when the player
/// completes it; the game server keeps the earnings, and closing the wall asks for them.</summary>
public sealed class OfferwallScreen : BasePopupDialogController
{
    public static readonly (string Offer, int Amount)[] Offers = [("Reach level 10 in Sparkle Salon", 300), ("Watch the Runway Rush trailer", 100)];

    public TextElement? MessageText { get; set; }
    public List<Button> CompleteButtons { get; } = [];

    public static OfferwallScreen Create(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<OfferwallScreen>(runtime, "OfferwallScreen", "Free coins", 480, 620, PopupDialogBuilder.LevelDialogSortingOrder + 14);
        var frame = dialog.Frame!;
        for (var i = 0; i < Offers.Length; i++)
        {
            var (offer, amount) = Offers[i];
            // Rows are 130 high and 150 apart, so the two offers sit at y = 150 and 0. A third
            // would land at -150, on top of the message line.
            var row = UiParts.Rect("Offer" + i, frame, 0, 150 - i * 150, 430, 130);
            UiParts.Art(row, "art/ui/panel").RaycastTarget = false;
            UiParts.Label(UiParts.Rect("Text", row, -60, 24, 280, 60), offer, 20, bold: false);
            UiParts.Icon(row, "art/icons/coin", -170, -32, 40);
            UiParts.Label(UiParts.Rect("Amount", row, -100, -32, 120, 36), "+" + amount, 24);
            var complete = UiParts.Button(row, "Complete", "Do it", 120, -20, 150, "art/ui/button_green");
            // The loop variable is shared by all the lambdas and would equal Offers.Length by the
            // time of a click, so each handler captures its own copy.
            var index = i;
            complete.OnClick.AddListener(() => dialog.Complete(index));
            dialog.CompleteButtons.Add(complete);
        }
        dialog.MessageText = UiParts.Label(UiParts.Rect("Message", frame, 0, -150, 420, 60), "", 20, bold: false);
        var close = UiParts.Button(frame, "CloseButton", "Close", 0, -240, 200, "art/ui/button_pink");
        close.OnClick.AddListener(dialog.CloseDialog);
        dialog.CloseButton = close;
        // The instance is looked up when the screen hides, not when it is built; without a
        // configuration the placement is passed as an empty text.
        dialog.OnHideDialog = static () => OstraWall.CurrentOstraWallInstance?.WallPanelClosed(OstraWall.CurrentOstraWallInstance.CurrentOfferWallConfig?.AndroidPlacementId ?? "");
        dialog.DialogCanvas!.Enabled = false;
        return dialog;
    }

    public async void Complete(int index)
    {
        if (OstraWall.CurrentOstraWallInstance?.Service is not { } service)
            return;
        var (offer, amount) = Offers[index];
        // Disabled before the wait, so a second tap cannot report the same offer while the first
        // is pending. After success it stays disabled.
        CompleteButtons[index].Interactable = false;
        var done = await service.CompleteOfferAsync(OstraWall.GetSelectedCurrencyName().ToLowerInvariant(), amount);
        if (MessageText is not null)
            MessageText.Text = done ? "Offer complete! Your reward arrives when you close the wall." : "The offer could not be completed; try again later.";
        // Only a refused offer can be tried again, and the button may have been destroyed while
        // the service was answering.
        if (!done && CompleteButtons[index].IsAlive())
            CompleteButtons[index].Interactable = true;
    }
}
