namespace Common;

/// <summary>Opens the plain reward dialog over rewards already granted, which flies them to the current page's counters: the
/// reward presentation and the collections open it, the events make it.</summary>
public interface IPlainRewardDialogs
{
    /// <summary>Opens it over <paramref name="rewards"/> with the title (none or empty keeps the layout's); <paramref name="onDone"/>
    /// runs once the dialog has gone.</summary>
    IPlainRewardDialog Open(List<Reward> rewards, string? titleText, Action? onDone);
}
