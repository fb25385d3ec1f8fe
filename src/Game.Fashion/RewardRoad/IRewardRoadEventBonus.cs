namespace Common;

/// <summary>The event that adds crowns to every view while it runs, as the reward road's bonus line shows it.</summary>
public interface IRewardRoadEventBonus
{
    bool IsRunning { get; }

    /// <summary>The crowns the event adds to a view.</summary>
    int Bonus { get; }

    /// <summary>The running event's icon; none while it does not run.</summary>
    string? IconAddress { get; }
}
