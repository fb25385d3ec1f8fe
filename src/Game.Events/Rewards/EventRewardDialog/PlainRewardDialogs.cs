namespace Common.Rewards;

/// <summary>Opens the plain reward dialog in its layout for granted rewards, flying them to the destinations of the main menu's
/// current page (none away from the menu).</summary>
public sealed class PlainRewardDialogs(Runtime runtime) : IPlainRewardDialogs
{
    public IPlainRewardDialog Open(List<Reward> rewards, string? titleText, Action? onDone)
    {
        var dialog = EventRewardDialogBuilder.Create(runtime);
        dialog.SetUpDialog(onDone is null ? null : (_, _, _) => onDone(), rewards, titleText, EventDialogFactory.Instance?.GetRewardFlyToInfosForCurrentPage(), false, "default");
        dialog.OpenDialog();
        return dialog;
    }
}
