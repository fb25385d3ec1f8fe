namespace Match3;

/// <summary>The player's stock of consumables, counted under their powerup numbers.</summary>
public interface IConsumableStock
{
    int Count(ConsumableType type);

    /// <summary>Takes one from the stock; false when there is none.</summary>
    bool TryTake(ConsumableType type);
}
