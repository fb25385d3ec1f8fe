namespace Match3;

/// <summary>The ad break a streak of lost levels may bring before a retry, registered by the composition.</summary>
public interface ILossAdBreak
{
    /// <summary>True when the break shows; <paramref name="completedCallback"/> then runs once it is over.</summary>
    bool OnLoss(int newLossStreak, Action? completedCallback);
}
