using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>A dialog with an optional header, a message, a confirm button and a close button; start-up errors, refused saves
/// and other system messages appear here.</summary>
public class MessageDialogController : BasePopupDialogController, IMessageDialog
{
    private Action? _confirmAction;
    private Action? _closeAction;

    public GameObject? Header { get; set; }
    public TextElement? HeaderLabel { get; set; }
    public TextElement? Message { get; set; }
    public TextElement? ConfirmLabel { get; set; }
    public TextElement? CloseLabel { get; set; }
    public Button? ConfirmButton { get; set; }
    public bool ShowHeaderByDefault { get; set; }
    public bool ShowConfirmByDefault { get; set; } = true;
    public bool ShowCancelByDefault { get; set; }

    /// <summary>The message shown, for logs and tests.</summary>
    public string MessageText => Message?.Text ?? "";

    /// <summary>Builds the dialog, closed; it lives across scene loads unless <paramref name="parent"/> places it in a scene.</summary>
    public static MessageDialogController Create(Runtime runtime, string name = "MessageDialog", int sortingOrder = 950, Transform? parent = null) =>
        Build<MessageDialogController>(runtime, name, sortingOrder, parent);

    protected static T Build<T>(Runtime runtime, string name, int sortingOrder, Transform? parent) where T : MessageDialogController, new()
    {
        var canvas = UiParts.Canvas(runtime, name, sortingOrder, parent);
        if (parent is null)
            runtime.DontDestroyOnLoad(canvas.GameObject);
        UiParts.Art(UiParts.Stretched("Backdrop", canvas), "art/backgrounds/dialog_backdrop", ImageType.Simple).Color = new Color(40, 16, 34, 170);
        var frame = UiParts.Rect("Frame", canvas, 0, 0, 470, 560);
        UiParts.Art(frame, "art/ui/dialog_frame");
        var header = UiParts.Rect("Header", frame, 0, 230, 400, 60);
        var dialog = canvas.GameObject.AddComponent<T>();
        dialog.Header = header.GameObject;
        dialog.HeaderLabel = UiParts.Label(header, "", 34, colour: Color.White);
        dialog.Message = UiParts.Label(UiParts.Rect("Message", frame, 0, 48, 390, 230), "", 24, bold: false);
        dialog.ConfirmButton = UiParts.Button(frame, "ConfirmButton", "OK", 0, -170, 250, "art/ui/button_green");
        dialog.ConfirmLabel = dialog.ConfirmButton.GetComponentInChildren<TextElement>();
        dialog.CloseButton = UiParts.Button(frame, "CloseButton", "Close", 0, -245, 200, "art/ui/button_blue");
        dialog.CloseLabel = dialog.CloseButton.GetComponentInChildren<TextElement>();
        dialog.ConfirmButton.OnClick.AddListener(dialog.Confirm);
        dialog.CloseButton.OnClick.AddListener(dialog.Close);
        return dialog;
    }

    /// <summary>Fills the dialog; a part without its text hides unless it shows by default. The caller opens it.</summary>
    public void Initialize(string message, string? headerLabel, string? confirmLabel, Action? confirmAction, string? closeLabel, Action? closeAction = null)
    {
        SetText(Message, message);
        Header?.SetActive(!string.IsNullOrEmpty(headerLabel) || ShowHeaderByDefault);
        SetText(HeaderLabel, headerLabel ?? "");
        _confirmAction = confirmAction;
        ConfirmButton?.GameObject.SetActive(confirmAction is not null || ShowConfirmByDefault);
        SetText(ConfirmLabel, string.IsNullOrEmpty(confirmLabel) ? "OK" : confirmLabel);
        _closeAction = closeAction;
        CloseButton?.GameObject.SetActive(!string.IsNullOrEmpty(closeLabel) || ShowCancelByDefault);
        SetText(CloseLabel, string.IsNullOrEmpty(closeLabel) ? "Close" : closeLabel);
        StackButtons();
    }

    /// <summary>The buttons shown stand one above the other from the frame's foot, the close button lowest, a gap apart.</summary>
    private void StackButtons()
    {
        var y = LowestButtonY;
        foreach (var button in new[] { CloseButton, ConfirmButton })
        {
            if (button is not { GameObject.ActiveSelf: true } || button.GetComponent<RectTransform>() is not { } rect)
                continue;
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = y };
            y += ButtonPitch;
        }
    }

    private const float LowestButtonY = -210;
    private const float ButtonPitch = 94;

    public void Initialize(string message, Action onConfirm) => Initialize(message, null, null, onConfirm, null);

    public void Open() => OpenDialog();

    public void HideImmediately()
    {
        if (DialogCanvas is not null)
            DialogCanvas.Enabled = false;
    }

    public void Destroy() => Destroy(GameObject);

    /// <summary>The back key answers as the close button does when the dialog shows one, else as its confirm button, its only way out.</summary>
    public override void Dismiss()
    {
        if (CloseButton is { GameObject.ActiveSelf: true })
            base.Dismiss();
        else
            ConfirmButton?.Press();
    }

    public void Confirm()
    {
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        var action = _confirmAction;
        CloseDialog();
        action?.Invoke();
    }

    public void Close()
    {
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.BACK_SFX);
        var action = _closeAction;
        CloseDialog();
        action?.Invoke();
    }

    private static void SetText(TextElement? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
