/*
 * Serves as template and dialog at once: Instantiate returns the same object, so successive
 * messages gather in one list while Confirm keeps just the latest callback.
 */
using Common;

namespace Game.Tests.Core.Support;

public sealed class RecordingDialog : IMessageDialog, IMessageDialogTemplate
{
    public List<string> Messages { get; } = [];
    public Action? Confirm { get; private set; }

    public IMessageDialog Instantiate() => this;

    public void Initialize(string message, Action onConfirm)
    {
        Messages.Add(message);
        Confirm = onConfirm;
    }

    public void Open()
    {
    }

    public void HideImmediately()
    {
    }

    public void Destroy()
    {
    }
}
