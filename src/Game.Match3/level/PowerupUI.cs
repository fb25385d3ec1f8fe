using System.Globalization;
using Engine.UI;

namespace Common;

/// <summary>One button of the in-level powerup bar: locked before its level, free on the level that unlocks it, then
/// the count in stock; with none left its buy button opens the powerup's quick shop, and a purchase there uses one at once.</summary>
public sealed class PowerupUI : Component
{
    public enum LockState { NONE = 0, LOCKED = 1, DOUNLOCK = 2, UNLOCKED = 3, SHOP = 4 }

    private int _count;
    private int _unlockReward;
    private bool _isFree;
    private LockState _lockState;

    public TextElement? CounterText { get; set; }
    public Button? Selectable { get; set; }
    public GameObject? ActiveVisuals { get; set; }
    public GameObject? CountParent { get; set; }
    public GameObject? FreeBanner { get; set; }
    public GameObject? LockVisual { get; set; }
    public Button? BuyButton { get; set; }
    public PowerupShopPopup? PowerupShopPopup { get; private set; }
    public Action? GameModeOnPurchaseEvent { get; private set; }
    public int PowerupNum { get; set; }

    public LockState State => _lockState;
    public bool IsFree => _isFree;
    public int Count => _count;

    /// <summary>Takes the button's state for the level; a repeated set-up (a reload, a continue) keeps one buy listener.</summary>
    public void Setup(BoosterAndPowerupGameModeLibrary library, int currLevel, PowerupShopPopup? powerupShopPopup, Action? gameModeOnPurchaseEvent)
    {
        PowerupShopPopup = powerupShopPopup;
        GameModeOnPurchaseEvent = gameModeOnPurchaseEvent;
        BuyButton?.OnClick.RemoveListener(OpenShop);
        BuyButton?.OnClick.AddListener(OpenShop);
        var info = library.PowerupLibrary.Find(p => p.NumKey == PowerupNum);
        if (info is null)
            return;
        if (currLevel < info.Level)
            _lockState = LockState.LOCKED;
        else if (currLevel > info.Level || info.SkipUnlock)
        {
            _count = ProgressionHandler.Existing?.GetPowerupCount(PowerupNum) ?? 0;
            _lockState = _count >= 1 ? LockState.UNLOCKED : LockState.SHOP;
        }
        else
        {
            _lockState = LockState.DOUNLOCK;
            _isFree = true;
            _unlockReward = info.NumAwardedAfterUnlock;
        }
        UpdateUI(true);
    }

    public void UpdateUI(bool forcedInteractableState)
    {
        if (_lockState != LockState.SHOP)
            HideShop();
        ActiveVisuals?.SetActive(_lockState != LockState.LOCKED);
        LockVisual?.SetActive(_lockState == LockState.LOCKED);
        switch (_lockState)
        {
            case LockState.LOCKED:
                CountParent?.SetActive(false);
                FreeBanner?.SetActive(false);
                SetInteractable(false);
                break;
            case LockState.DOUNLOCK:
                CountParent?.SetActive(false);
                FreeBanner?.SetActive(true);
                SetInteractable(forcedInteractableState);
                break;
            case LockState.UNLOCKED:
                CountParent?.SetActive(true);
                FreeBanner?.SetActive(false);
                _count = ProgressionHandler.Existing?.GetPowerupCount(PowerupNum) ?? 0;
                if (_count < 1)
                {
                    _lockState = LockState.SHOP;
                    UpdateUI(forcedInteractableState);
                    return;
                }
                SetInteractable(forcedInteractableState);
                SetCounter(_count);
                break;
            case LockState.SHOP:
                _count = ProgressionHandler.Existing?.GetPowerupCount(PowerupNum) ?? 0;
                if (_count >= 1)
                {
                    _lockState = LockState.UNLOCKED;
                    UpdateUI(forcedInteractableState);
                    return;
                }
                CountParent?.SetActive(false);
                FreeBanner?.SetActive(false);
                BuyButton?.GameObject.SetActive(true);
                SetInteractable(false);
                SetBuyInteractable(forcedInteractableState);
                break;
        }
    }

    /// <summary>The buy button: the quick shop of this powerup, whose purchase comes back to <see cref="OnPurchase"/>.</summary>
    public void OpenShop() => PowerupShopPopup?.OpenDialog(PowerupNum, OnPurchase);

    /// <summary>Bought in the quick shop: the button shows its stock and the powerup is chosen at once.</summary>
    public void OnPurchase()
    {
        _lockState = LockState.UNLOCKED;
        UpdateUI(true);
        Selectable?.OnClick.Invoke();
        GameModeOnPurchaseEvent?.Invoke();
    }

    /// <summary>Shows the stock as it is now, e.g. after a purchase, leaving whether the button takes taps to the level's
    /// flow; a button whose stock ran out stops taking them.</summary>
    public void RefreshCount()
    {
        if (_lockState is not (LockState.UNLOCKED or LockState.SHOP))
            return;
        _count = ProgressionHandler.Existing?.GetPowerupCount(PowerupNum) ?? 0;
        var state = _count >= 1 ? LockState.UNLOCKED : LockState.SHOP;
        if (state == _lockState)
        {
            SetCounter(_count);
            return;
        }
        _lockState = state;
        var taking = Selectable?.Interactable == true || BuyButton?.Interactable == true;
        UpdateUI(false);
        ToggleInteractability(taking, false);
    }

    public void ToggleInteractability(bool interactable, bool force)
    {
        if (force)
        {
            SetInteractable(interactable);
            return;
        }
        switch (_lockState)
        {
            case LockState.LOCKED:
                SetInteractable(false);
                break;
            case LockState.SHOP:
                SetInteractable(false);
                SetBuyInteractable(interactable);
                break;
            case LockState.DOUNLOCK:
                SetInteractable(true);
                break;
            case LockState.UNLOCKED:
                SetInteractable(interactable);
                break;
        }
    }

    /// <summary>The powerup unlocks after its free first use: the stock gets its unlock reward once.</summary>
    public void FinishDoUnlock()
    {
        if (_lockState != LockState.DOUNLOCK)
            return;
        if (ProgressionHandler.Existing is { } progression)
            _ = BackgroundSave.Watch(progression.UnlockPowerup(PowerupNum, _unlockReward), "unlocking powerup " + PowerupNum);
        _lockState = LockState.UNLOCKED;
        _isFree = false;
        UpdateUI(true);
    }

    public bool IsMatchingAndNotFree(int powerupNum) => PowerupNum == powerupNum && !_isFree;

    private void SetInteractable(bool interactable)
    {
        if (Selectable is not null)
            Selectable.Interactable = interactable;
    }

    private void HideShop()
    {
        BuyButton?.GameObject.SetActive(false);
        SetBuyInteractable(false);
    }

    private void SetBuyInteractable(bool interactable)
    {
        if (BuyButton is not null)
            BuyButton.Interactable = interactable;
    }

    private void SetCounter(int count)
    {
        if (CounterText is not null)
            CounterText.Text = count.ToString(CultureInfo.InvariantCulture);
    }
}
