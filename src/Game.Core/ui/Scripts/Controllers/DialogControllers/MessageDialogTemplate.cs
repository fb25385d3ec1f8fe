/*
 * Holds a header, labels and close action, and gives out message dialogs that already carry them.
 * Instantiate builds a new parentless dialog on each call, which outlives scene loads, so its user
 * ends it with Destroy.
 */
namespace Common;

/// <summary>Makes message dialogs with the given button labels; the start-up sequencer's error dialog comes from here.</summary>
public sealed class MessageDialogTemplate(Runtime runtime, string? header, string confirmLabel, string? closeLabel = null, Action? closeAction = null)
    : IMessageDialogTemplate
{
    public IMessageDialog Instantiate() => new Labelled(MessageDialogController.Create(runtime, "LoadErrorDialog"), header, confirmLabel, closeLabel, closeAction);

    private sealed class Labelled(MessageDialogController dialog, string? header, string confirmLabel, string? closeLabel, Action? closeAction) : IMessageDialog
    {
        /// <summary>
        /// With a null closeLabel the close button stays hidden, leaving confirm as the way out.
        /// </summary>
        public void Initialize(string message, Action onConfirm) => dialog.Initialize(message, header, confirmLabel, onConfirm, closeLabel, closeAction);

        public void Open() => dialog.Open();

        public void HideImmediately() => dialog.HideImmediately();

        public void Destroy() => dialog.Destroy();
    }
}
