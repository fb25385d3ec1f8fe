namespace Common;

/// <summary>The in-level powerup bar: one button per consumable, set up for the level being played. It is also the
/// level's consumable stock, so that the free first use on a powerup's unlock level spends nothing and unlocks it.</summary>
public sealed class PowerupManager : Component, IConsumableStock, ILevelPowerupBar
{
    private IConsumableStock? _stock;

    public static PowerupManager? Instance => Match3Services.Find<PowerupManager>();

    public List<PowerupUI> PowerupSelectables { get; } = [];

    /// <summary>The quick shop of the powerups the player has none of, made on the first set-up; it pauses the board while it shows.</summary>
    public PowerupShopPopup? PowerupShopPopup { get; private set; }

    public void Setup(BoosterAndPowerupGameModeLibrary library, int currLevel)
    {
        _stock = ProgressionHandler.Existing is { } progression ? new ProgressionConsumableStock(progression) : null;
        if (PowerupShopPopup is null)
        {
            PowerupShopPopup = PowerupShopPopup.Create(Runtime);
            PowerupShopPopup.Init(library.PowerupLibrary, () => HandlePlayerClicks.Instance?.OnMasterPauseGame(), () => HandlePlayerClicks.Instance?.OnMasterUnpauseGame());
        }
        foreach (var button in PowerupSelectables)
        {
            button.Setup(library, currLevel, PowerupShopPopup, null);
            button.ToggleInteractability(false, true);
        }
    }

    public void ToggleAllSelectables(bool interactable, bool force)
    {
        foreach (var button in PowerupSelectables)
            button.ToggleInteractability(interactable, force);
    }

    public void OnIAPUpdateUI()
    {
        foreach (var button in PowerupSelectables)
            button.UpdateUI(true);
    }

    public int Count(ConsumableType type) =>
        Find(type) is { IsFree: true } ? 1 : _stock?.Count(type) ?? 0;

    public bool TryTake(ConsumableType type)
    {
        var button = Find(type);
        if (button is { IsFree: true })
        {
            button.FinishDoUnlock();
            return true;
        }
        var taken = _stock?.TryTake(type) ?? false;
        foreach (var each in PowerupSelectables)
            each.UpdateUI(false);
        return taken;
    }

    protected override void Awake()
    {
        if (Instance is not null)
        {
            Destroy(GameObject);
            return;
        }
        Runtime.Singletons.Register(this);
        Runtime.Singletons.Register<IConsumableStock>(this);
        Runtime.Singletons.Register<ILevelPowerupBar>(this);
    }

    protected override void OnDestroy()
    {
        if (Runtime.Singletons.Get<PowerupManager>() != this)
            return;
        Runtime.Singletons.Unregister(this);
        Runtime.Singletons.Unregister<IConsumableStock>(this);
        Runtime.Singletons.Unregister<ILevelPowerupBar>(this);
    }

    /// <summary>A product bought in the level (the shop's deals) can bring powerups: the store calls this so the bar shows them at once.</summary>
    public void RefreshCounts()
    {
        foreach (var button in PowerupSelectables)
            button.RefreshCount();
    }

    private PowerupUI? Find(ConsumableType type) => PowerupSelectables.Find(b => b.PowerupNum == (int)type);
}
