/*
 * Gives tests a pair of steps for a look's dialog: Opened returns it only once it accepts input,
 * and Close taps its cross and returns only once it is gone.
 */
using App.Tests.Support;
using Fashion;

namespace App.Tests.Promos;

/// <summary>Waits for a look's dialog and closes it by its cross.</summary>
public static class LookDialogs
{
    public static FashionPromoDialogController Opened(HeadlessGame game)
    {
        // The pattern is false while no dialog exists, so one wait covers both its creation and
        // its becoming ready.
        game.StepUntil(() => game.Find<FashionPromoDialogController>() is { IsReadyForInput: true }, "a look's dialog opens");
        return game.Find<FashionPromoDialogController>()!;
    }

    public static void Close(HeadlessGame game, FashionPromoDialogController dialog)
    {
        game.Tap(dialog.CloseButton!);
        game.StepUntil(() => !dialog.IsAlive(), "the look's dialog closes and goes");
    }
}
