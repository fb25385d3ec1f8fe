namespace Common;

/// <summary>Tells the player the game server was lost: play goes on and progress waits on this device until it returns. Closing
/// it stops the connection check that the asking object started.</summary>
public class InternetConnectionLostDialogController : MessageDialogController
{
    public const string Text = "The connection to the game server was lost.\nKeep playing: your progress is kept on this device\nand sent when the connection returns.";

    private object? _source;

    public static InternetConnectionLostDialogController Create(Runtime runtime)
    {
        var dialog = Build<InternetConnectionLostDialogController>(runtime, "ConnectionLostDialog", 940, null);
        dialog.Initialize(Text, "Offline", "OK", dialog.CloseDialog, null);
        return dialog;
    }

    public void OpenDialog(object source)
    {
        _source = source;
        OpenDialog();
    }

    public override void CloseDialog()
    {
        if (_source is not null)
            CloudServiceHandler.Existing?.StopConnectionCheck(_source);
        _source = null;
        base.CloseDialog();
    }
}
