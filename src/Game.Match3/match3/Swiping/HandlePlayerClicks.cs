namespace Match3;

/// <summary>The player's input on the board: the level flow switches it on and off, the hints and the move search ask whether it is idle.</summary>
public abstract class HandlePlayerClicks : Component, IBoardInput
{
    public static HandlePlayerClicks? Instance => Match3Services.Find<HandlePlayerClicks>();

    bool IBoardInput.IsAtRest => IsAtRest();

    public abstract void OnShuffle();

    public abstract void OnEndGame();

    public abstract void OnResumeGame();

    public abstract void OnPauseGame();

    public abstract void OnMasterUnpauseGame();

    public abstract void OnMasterPauseGame();

    public abstract bool IsAtRest();

    public abstract void OnConsumableClicked(ConsumableType consumableType);

    public abstract void UseConsumable(Tile? tile);

    public abstract void HandleInput();

    protected override void Awake()
    {
        Runtime.Singletons.Register(this);
        Runtime.Singletons.Register<IBoardInput>(this);
    }
}
