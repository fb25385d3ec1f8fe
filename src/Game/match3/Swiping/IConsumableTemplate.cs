namespace Match3;

/// <summary>An in-level consumable as the input uses it: chosen by its button, then used on a cell (the shuffle on none).</summary>
public interface IConsumableTemplate
{
    bool IsShuffle { get; }

    bool IsValidTarget(Tile? tile);

    /// <summary>Creates the consumable's object and starts it.</summary>
    IRunningConsumable Use(Tile? tile);
}

/// <summary>A consumable object at work; it ends itself when its animation is done.</summary>
public interface IRunningConsumable
{
    bool IsAlive { get; }
}

/// <summary>The in-level consumable screen that shows the chosen consumable.</summary>
public interface IConsumablesScreen
{
    void Show(IConsumableTemplate template);

    void Hide();
}
