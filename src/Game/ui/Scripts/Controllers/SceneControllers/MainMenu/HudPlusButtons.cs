/*
 * Connects the HUD's plus buttons to their actions and shows every answer in one shared message
 * dialog. Wire finds or makes the buttons; a press on lives goes through OfferRefill, which asks
 * first and passes Refill as the confirm action. Say and Show fill the dialog with new text each
 * time, so it is created once, on first use.
 */
using Engine;
using Engine.UI;

namespace Common;

/// <summary>The "+" on the HUD counters: the lives "+" offers a refill for coins (paid first, refilled only when paid); the coin "+"
/// opens the shop page; the star "+" says plainly where stars come from.</summary>
public sealed class HudPlusButtons
{
    private readonly Canvas _canvas;
    private MessageDialogController? _dialog;

    private HudPlusButtons(Canvas canvas) => _canvas = canvas;

    public static HudPlusButtons Wire(Canvas canvas, MainMenuHud.Counters hud)
    {
        var buttons = new HudPlusButtons(canvas);
        Plus(hud.Lives)?.OnClick.AddListener(buttons.OfferRefill);
        Plus(hud.Coins)?.OnClick.AddListener(OpenShop);
        Plus(hud.Stars)?.OnClick.AddListener(() => buttons.Say("Stars", "Stars come from won levels.\nA shop for them is coming soon."));
        return buttons;
    }

    public MessageDialogController? Dialog => _dialog.Nullable();

    /// <summary>
    /// The shop is a page of the menu's swipe view, not a dialog, so this does nothing when no menu
    /// input controller or scroll view exists.
    /// </summary>
    public static void OpenShop() => MainMenuInputController.Instance?.MainMenuScrollView?.GoToPage((int)MainMenuPageType.LEFT);

    public void OfferRefill()
    {
        if (ProgressionHandler.Existing is not { } progression)
            return;
        // Checked before the offer, so a player with full lives is never asked to pay for nothing.
        if (progression.GetNumLives() >= progression.GetMaxLives())
        {
            Say("Lives", "Your lives are full.");
            return;
        }
        Show("Lives", $"Refill your lives for {progression.RefillLivesCost:N0} coins?", "Refill", Refill, "Not now");
    }

    private void Refill()
    {
        // Looked up again because this runs later, when the player confirms, and not at the time
        // of the offer.
        if (ProgressionHandler.Existing is not { } progression)
            return;
        // RefillLives reports whether the refill went through; on false the dialog is filled again
        // with the price, and the timer and coin text are left alone.
        if (!progression.RefillLives())
        {
            Say("Lives", $"Not enough coins: a refill costs {progression.RefillLivesCost:N0} coins.");
            return;
        }
        NewLivesTimerManager.Instance?.UpdateState();
        MainMenuMetaController.Instance?.UpdateCoinsText();
    }

    private void Say(string header, string message) => Show(header, message, "OK", null, null);

    private void Show(string header, string message, string confirm, Action? onConfirm, string? close)
    {
        _dialog ??= MessageDialogController.Create(_canvas.Runtime, "HudMessageDialog", parent: _canvas.Transform);
        // Every use sets text, buttons and callback afresh. Say passes a null callback, so an
        // earlier Refill action is not handed on to a plain message.
        _dialog.Initialize(message, header, confirm, onConfirm, close);
        _dialog.Open();
    }

    /// <summary>
    /// Looks for a child named "Plus" and reuses its Button or adds one. A counter without that
    /// child gives null, and Wire then skips it.
    /// </summary>
    private static Button? Plus(Component counter) =>
        counter.Transform.Find("Plus")?.GameObject is { } plus ? plus.GetComponent<Button>() ?? plus.AddComponent<Button>() : null;
}
