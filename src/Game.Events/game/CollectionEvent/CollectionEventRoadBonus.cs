namespace Events2;

/// <summary>The game's collection event as the reward road's bonus line shows it: its view bonus and its gem.</summary>
public sealed class CollectionEventRoadBonus : Common.IRewardRoadEventBonus
{
    public bool IsRunning => CollectionEvent.Current is not null;

    public int Bonus => CollectionEvent.GetBonus();

    public string? IconAddress => CollectionEvent.Current?.GetIconAddress();
}
