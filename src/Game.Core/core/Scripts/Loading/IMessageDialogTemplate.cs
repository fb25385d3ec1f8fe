namespace Common;

/// <summary>Makes message dialogs from an editor-set template.</summary>
public interface IMessageDialogTemplate
{
    IMessageDialog Instantiate();
}
