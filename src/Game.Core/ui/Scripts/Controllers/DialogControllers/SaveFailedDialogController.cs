using Engine.Logging;
using Engine.UI;

namespace Common;

/// <summary>Tells the player that saving failed. Reload first tries the save again; only when that fails too does it
/// warn that unsaved progress will be lost, and a second press reloads from the title scene. It also shows messages about the saves.</summary>
public class SaveFailedDialogController : Component
{
    public const string TitleSceneKey = "TitleScene";

    private bool _discardConfirmed;
    private bool _isMessage;

    public string SaveFailedTitleString { get; set; } = "Saving failed";
    public string SaveFailedDescriptionString { get; set; } = "Your progress could not\nbe saved on this device.";
    public string SaveFailedDescription2String { get; set; } = "Free some space on the device,\nthen reload to try again.";
    public string DiscardWarningString { get; set; } = "Saving failed again. Reloading now\nloses the progress since your last save.";
    public TextElement? TitleText { get; set; }
    public TextElement? DescriptionText { get; set; }
    public TextElement? Description2Text { get; set; }
    public TextElement? ReloadLabel { get; set; }
    public Button? ReloadButton { get; set; }

    public bool IsWarningDiscard => _discardConfirmed;

    /// <summary>True when the dialog shows a message about the saves rather than a failed save.</summary>
    public bool IsMessage => _isMessage;

    public static SaveFailedDialogController Create(Runtime runtime, Transform parent)
    {
        var canvas = UiParts.Canvas(runtime, "SaveFailedDialog", 900, parent);
        UiParts.Art(UiParts.Stretched("Backdrop", canvas), "art/backgrounds/dialog_backdrop", ImageType.Simple).Color = new Engine.Rendering.Color(40, 16, 34, 170);
        var frame = UiParts.Rect("Frame", canvas, 0, 0, 460, 520);
        UiParts.Art(frame, "art/ui/dialog_frame");
        var dialog = canvas.GameObject.AddComponent<SaveFailedDialogController>();
        dialog.TitleText = UiParts.Label(UiParts.Rect("Title", frame, 0, 214, 380, 60), "", 36, colour: Engine.Rendering.Color.White);
        dialog.DescriptionText = UiParts.Label(UiParts.Rect("Description", frame, 0, 80, 370, 120), "", 28);
        dialog.Description2Text = UiParts.Label(UiParts.Rect("Description2", frame, 0, -50, 370, 100), "", 22, bold: false);
        dialog.ReloadButton = UiParts.Button(frame, "ReloadButton", "Reload", 0, -185, 260, "art/ui/button_green");
        dialog.ReloadLabel = dialog.ReloadButton.GetComponentInChildren<TextElement>();
        dialog.ReloadButton.OnClick.AddListener(dialog.Reload);
        return dialog;
    }

    /// <summary>The failed-save screen; while it shows, the back key sends the app to the background.</summary>
    public void SetUpDialog()
    {
        if (GetComponent<SaveFailedAndroidHandler>() is null)
            GameObject.AddComponent<SaveFailedAndroidHandler>();
        SetText(TitleText, SaveFailedTitleString);
        SetText(DescriptionText, SaveFailedDescriptionString);
        SetText(Description2Text, SaveFailedDescription2String);
    }

    /// <summary>Shows a message about the saves; its button closes the dialog.</summary>
    public void SetUpMessage(string title, string text)
    {
        _isMessage = true;
        SetText(TitleText, title);
        SetText(DescriptionText, text);
        SetText(Description2Text, "");
        SetText(ReloadLabel, "OK");
    }

    public void Reload()
    {
        if (_isMessage)
        {
            Destroy(GameObject);
            return;
        }
        if (!_discardConfirmed && !TrySaveAgain())
        {
            _discardConfirmed = true;
            Log.Warning("[SaveFailed] The retried save failed; reloading will discard the progress held in memory");
            SetText(Description2Text, DiscardWarningString);
            SetText(ReloadLabel, "Reload anyway");
            return;
        }
        LoadingManager.Instance?.LoadScene(TitleSceneKey, LoadSceneMode.Single, TitleSceneKey, true);
        InitializationSequencer.Instance?.ReInitializeAll();
        Destroy(GameObject);
    }

    /// <summary>True when nothing in memory would be lost: no store, nothing unsaved, or the save now succeeds.</summary>
    private static bool TrySaveAgain()
    {
        if (ProgressionHandler.Existing?.SaveData is not { Dirty: true } store)
            return true;
        if (SaveFailure.SaveAndAwaitWrite(store) is not { } failure)
            return true;
        Log.Error($"[SaveFailed] Retrying the save failed: {failure.Message}", failure);
        return false;
    }

    private static void SetText(TextElement? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
