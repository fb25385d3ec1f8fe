/*
 * Drives the debug print dialog in a headless game: a debug menu button opens it, the game's own
 * logger feeds it, and the checks cover the lines kept, their numbers, the clear and close buttons
 * and the F1 key. The steps lean on each other, as the first clear empties the list before the
 * count and F1 must find the dialog closed.
 */
using Engine.Input;
using Engine.Logging;

namespace App.Tests.Debug;

public sealed class DebugPrintDialogTests
{
    [Fact]
    public async Task The_print_dialog_opens_from_the_tools_tab_numbers_the_logged_warnings_keeps_thirty_clears_and_toggles_with_F1()
    {
        await using var game = await DebugTools.StartAsync();
        var menu = DebugTools.OpenMenu(game);
        var dialog = DebugPrintDialog.Instance!;
        Assert.False(dialog.IsShown);

        var shown = DebugTools.Press(game, menu, "ShowDebugPrintDialog");
        Assert.True(shown.Succeeded && dialog.IsShown, shown.Message);
        game.Tap(DebugTools.Named<Engine.UI.Button>(dialog.GameObject, "ClearDebugPrint"));
        var first = dialog._numerification;
        game.Runtime.RunAsFrameWork(() =>
        {
            Log.Info("[Test] not a warning");
            for (var i = 1; i <= 31; i++)
                Log.Warning("[Test] <color=red>warning</color> " + i);
        });
        game.Step();

        Assert.Equal(30, dialog.Lines.Count);
        // The counter holds the next number to give. Warning 1 took number first and was dropped
        // when the 31st arrived, so the list starts at first + 1. The info line took no number,
        // and the colour tags are stripped.
        Assert.Equal("(" + (first + 1) + ") [Warning] [Test] warning 2", dialog.Lines[0]);
        Assert.Equal("(" + (first + 30) + ") [Warning] [Test] warning 31", dialog.Lines[^1]);

        game.Tap(DebugTools.Named<Engine.UI.Button>(dialog.GameObject, "ClearDebugPrint"));
        Assert.Empty(dialog.Lines);
        game.Tap(DebugTools.Named<Engine.UI.Button>(dialog.GameObject, "CloseDebugPrint"));
        Assert.False(dialog.IsShown);
        game.Input.PressKey(Key.F1);
        game.PlayInput();
        Assert.True(dialog.IsShown);
    }
}
