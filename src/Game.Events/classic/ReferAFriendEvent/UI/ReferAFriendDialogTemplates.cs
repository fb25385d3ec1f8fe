/*
 * Builds the event's menu icon and dialog in code and hands the created elements to the components
 * that drive them. The dialog comes out with empty info text and reward places;
 * ReferAFriendDialog.SetUpDialog fills them later.
 */
namespace Common;

/// <summary>The refer-a-friend dialog and its menu icon.</summary>
public static class ReferAFriendDialogTemplates
{
    public const string DialogKey = "ReferAFriendDialog";
    public const string IconKey = "ReferAFriendIcon";
    public const int RewardPlaces = 4;

    public static EventIconTemplate Icon() => new(IconKey, parent =>
    {
        var card = EventIconTemplates.Card(parent, IconKey, out var button, out var title, out var timer);
        UiParts.Icon(card, "art/icons/life", 0, 22, 96);
        return card.GameObject.AddComponent<SimpleEventIcon>(i => (i.IconButton, i.TimerText, i.TitleText) = (button, timer, title));
    });

    public static ReferAFriendDialog Dialog(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<ReferAFriendDialog>(runtime, DialogKey, "", 500, 600, EventDialogTemplates.SortingOrder);
        var frame = dialog.Frame!;
        dialog.InfoText = UiParts.Label(UiParts.Rect("Info", frame, 0, 170, 440, 80), "", 26, bold: false);
        // Places are centred at x = -150, -50, 50 and 150; at 90 wide they leave gaps of 10 and
        // sit evenly around the frame's middle. Changing the count needs a new start offset.
        dialog.RewardPlaces = [.. Enumerable.Range(0, RewardPlaces).Select(i => UiParts.Rect("Reward" + i, frame, -150 + i * 100, 60, 90, 90))];
        var steps = UiParts.Rect("HowItWorks", frame, 0, -55, 420, 110);
        // The panel is only a background, so it is kept from catching taps.
        UiParts.Art(steps, "art/ui/panel").RaycastTarget = false;
        dialog.HowItWorksText = UiParts.Label(UiParts.Rect("Text", steps, 0, 0, 390, 96), ReferAFriendDialog.HowItWorks, 22, bold: false);
        // No listener is added here: SetUpDialog connects the tap to OnInvited.
        dialog.InvitedButton = UiParts.Button(frame, "InvitedButton", "I invited a friend", 0, -170, 320, "art/ui/button_green");
        var close = UiParts.Button(frame, "CloseButton", "Close", 0, -250, 200, "art/ui/button_pink");
        close.OnClick.AddListener(dialog.CloseDialog);
        dialog.CloseButton = close;
        return dialog;
    }
}
