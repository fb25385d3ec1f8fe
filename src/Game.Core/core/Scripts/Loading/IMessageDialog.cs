namespace Common;

/// <summary>The message dialog that start-up opens when a module fails; its confirm button runs the confirm action.</summary>
public interface IMessageDialog
{
    void Initialize(string message, Action onConfirm);

    void Open();

    void HideImmediately();

    void Destroy();
}
