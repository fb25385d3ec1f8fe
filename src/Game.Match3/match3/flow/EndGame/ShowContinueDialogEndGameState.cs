using Engine.Logging;

namespace Match3;

/// <summary>The continue offer of a lost level: more moves for coins (the price rises with each continue of the level),
/// the configured offers while their record is active, the shop when coins are short, or giving up, which leads to the
/// try-again dialog.</summary>
public class ShowContinueDialogEndGameState : EndGameState
{
    public const int MOVES_TO_RESTORE = 5;
    public const string LevelContinueSubsource = "level_continue";
    public const string FreeContinueTutorial = "FreeCoinsForExtraMoves";

    /// <summary>How many of the player's free continues are used up.</summary>
    public static readonly StoredInt FreeContinuesTaken = new(StatDescriptions.FREE_COINS_FOR_EXTRA_MOVES_VIEW_COUNT);

    private ContinueDialog? _dialog;
    private ContinueData? _continueData;
    private int _continueCost;
    private int _numMovesToAdd = MOVES_TO_RESTORE;
    private bool _continuing;
    private ContinueOffer? _mainOffer;

    /// <summary>The plain coin dialog, used while the configured offers give no main offer.</summary>
    public Func<Engine.Core.Runtime, ContinueDialog>? BackupDialogPrefab { get; set; }
    public string DialogSFX { get; set; } = "show_continue_dialog";
    public string ContinueSFX { get; set; } = "level_continue";

    /// <summary>One entry per continue attempt; the last serves every later attempt.</summary>
    public List<ContinueData> ContinueDatas { get; set; } = [new() { Cost = 900 }];

    public bool RedeemFreeContinue { get; set; }

    /// <summary>How many continues in the player's life are free, as the free coins-for-extra-moves offer, when the match-3
    /// record does not say.</summary>
    public int NumFreeCoinOffers { get; set; }

    /// <summary>The free continues of the match-3 record, else the template's.</summary>
    public int FreeCoinOffers => Match3RemoteConfig.Instance?.Config?.num_free_coin_offers ?? NumFreeCoinOffers;

    /// <summary>The main offer of this attempt while the configured offers are active.</summary>
    public ContinueOffer? MainOffer => _mainOffer;

    /// <summary>This attempt's continue is the free offer: it spends no coins.</summary>
    public bool IsFreeContinueFromOffer { get; private set; }
    public string purchasedOfferId { get; private set; } = "";
    public int ContinueCost => _continueCost;
    public int NumMovesToAdd => _numMovesToAdd;
    public ContinueDialog? Dialog => _dialog;
    public (int A, int B) AttemptIndexes { get; private set; }

    /// <summary>Which entry serves this attempt: B counts the offer continues, A the others, both capped at the last entry.</summary>
    public static (int A, int B) AttemptIndexesFor(int entries, int retryCount, int iapRetryCount)
    {
        var b = Math.Min(entries - 1, iapRetryCount);
        var a = Math.Min(entries - 1, retryCount - b);
        return (Math.Max(0, a), Math.Max(0, b));
    }

    public override void OnEnter()
    {
        _continuing = false;
        GameModeBase.Instance?.SendLevelContinueDialogShownAnalytics();
        if (RedeemFreeContinue)
        {
            DoContinue(false);
            return;
        }
        var mode = GameModeBase.Instance;
        AttemptIndexes = AttemptIndexesFor(ContinueDatas.Count, mode?.RetryCount ?? 0, mode?.IAPRetryCount ?? 0);
        _continueData = ContinueDatas.Count > 0 ? ContinueDatas[AttemptIndexes.A] : null;
        var offers = Runtime.Singletons.Require<IContinueOffers>();
        _mainOffer = offers.MainOffer(AttemptIndexes.A);
        _continueCost = _mainOffer?.Cost ?? _continueData?.Cost ?? 0;
        _numMovesToAdd = _mainOffer?.Moves ?? MOVES_TO_RESTORE;
        purchasedOfferId = "";
        IsFreeContinueFromOffer = ProgressionHandler.Existing is { } progression
            && FreeContinuesTaken.Read(progression) < FreeCoinOffers;
        if (Manager.GetComponentInChildren<ShowShopEndGameState>(includeInactive: true) is { } shop)
            shop.CurrentContinueCost = _continueCost;
        if (_dialog is null)
        {
            Manager.ShowDarkenScreen();
            Func<Engine.Core.Runtime, ContinueDialog>? template = _mainOffer is not null ? offers.CreateDialog : BackupDialogPrefab;
            if (template?.Invoke(Runtime) is not { } dialog)
            {
                Log.Error("[EndGame] No continue dialog template; the level is given up");
                OnEndGame();
                return;
            }
            _dialog = dialog;
            _dialog.Init(Board.Instance?.BoardView?.GetTopCamera(), int.MinValue);
            _dialog.SetContinueCost(_continueCost);
            _dialog.ShowFreeOffer(IsFreeContinueFromOffer);
            // Reported as the offer shows, whether or not the tutorial that points at it can run.
            if (IsFreeContinueFromOffer)
                SendFreeOfferSeen();
            _dialog.SetMovesToAddText(_numMovesToAdd);
            Open();
            SoundManager.SoundManager.Existing?.Play(DialogSFX, false);
        }
        else
        {
            Open();
        }
        if (IsFreeContinueFromOffer)
            _dialog?.RunTutorial(FreeContinueTutorial, null, null, hideCoinsArea: true);
    }

    public override void OnExit()
    {
    }

    public override void OnStateUpdate()
    {
    }

    public override void OnMouseClick()
    {
    }

    /// <summary>The continue button: with too few coins the shop opens; otherwise the coins are spent first, and the moves
    /// come only when the spend went through.</summary>
    public void OnContinue()
    {
        if (_continuing)
            return;
        if (IsFreeContinueFromOffer)
        {
            OnFreeCoinsForExtraMovesComplete();
            DoContinue(false);
            return;
        }
        if (ProgressionHandler.Existing is not { } progression || progression.GetNumCoins() < _continueCost)
        {
            _dialog?.IsBusy = false;
            GoToShop();
            return;
        }
        if (!progression.SpendCoins(_continueCost, "gameplay", LevelContinueSubsource, "", 0, "", ""))
        {
            Log.Warning($"[EndGame] Spending {_continueCost} coins for a continue was refused; nothing changes");
            _dialog?.IsBusy = false;
            return;
        }
        DoContinue(false);
    }

    /// <summary>A configured offer was paid for (the dialog charged it): its moves are added and the level goes on; its extra
    /// goods are granted here unless a store product brought them.</summary>
    public void OnPurchaseOffer(object offer, bool isCarouselOffer)
    {
        if (_continuing || offer is not ContinueOffer taken)
            return;
        _numMovesToAdd = taken.Moves;
        purchasedOfferId = taken.OfferId;
        DoContinue(isCarouselOffer);
        if (!taken.GoodsComeWithProduct)
            DistributeAdditionalRewards(taken);
        Match3Services.Find<ILevelPowerupBar>()?.OnIAPUpdateUI();
    }

    /// <summary>The offer's extra goods: coins, lives up to the maximum and powerups 1 to 4; other kinds are ignored.</summary>
    public virtual void DistributeAdditionalRewards(ContinueOffer offer)
    {
        foreach (var reward in offer.ExtraRewards)
            GrantContinueReward(reward, AnalyticParams.IAP_SOURCE);
    }

    /// <summary>Grants one reward of a continue offer, coins with the given source; false for a kind this state does not grant.</summary>
    protected static bool GrantContinueReward(Reward reward, string coinSource)
    {
        if (ProgressionHandler.Existing is not { } progression)
            return false;
        switch (reward)
        {
            case CoinsReward coins:
                progression.AddCoins(coins.Quantity, coinSource, LevelContinueSubsource, 0, "", "");
                return true;
            case LivesReward lives:
                progression.AddLivesWithMaximum(lives.Quantity, LevelContinueSubsource);
                return true;
            case PowerupReward { PowerupType: >= PowerupType.HAMMER and <= PowerupType.SHUFFLE } powerup:
                progression.UpdatePowerup((int)powerup.PowerupType, powerup.Quantity, AnalyticParams.IAP_SOURCE, LevelContinueSubsource, "");
                return true;
            default:
                return false;
        }
    }

    /// <summary>The player gives up: the attempt ends as a loss and the try-again dialog follows.</summary>
    public void OnEndGame()
    {
        Log.Info("[EndGame] Out of moves");
        GameModeBase.Instance?.SendLevelLostAnalytics();
        Match3AnalyticsManager.Instance?.SendLevelAttempt(AttemptOutcomeType.LOSS);
        NextState();
    }

    /// <summary>The free offer was taken: one more of the player's free continues is used up.</summary>
    public void OnFreeCoinsForExtraMovesComplete()
    {
        if (ProgressionHandler.Existing is not { } progression)
            return;
        var seen = FreeContinuesTaken.Read(progression);
        SendFreeOfferSeen();
        FreeContinuesTaken.Write(progression, seen + 1);
    }

    private static void SendFreeOfferSeen() => AnalyticsManager.Existing?.SendPromoEventSeen("mainGame", "FreeCoinsForExtraMoves", "");

    public void GoToShop()
    {
        if (Manager.GetComponentInChildren<ShowShopEndGameState>(includeInactive: true) is not { } shop)
        {
            Log.Warning("[EndGame] No shop in this end-of-level template");
            return;
        }
        _dialog?.EndTutorial();
        _dialog?.HideDialog();
        shop.PreviousState = this;
        shop.AddMovesCallback = () => DoContinue(false);
        GoTo<ShowShopEndGameState>();
    }

    /// <summary>The level goes on: the moves are added, the boosters of this attempt queued, play resumes and the
    /// end-of-level manager goes away. Runs once per manager.</summary>
    public void DoContinue(bool isCarousel)
    {
        if (_continuing)
            return;
        _continuing = true;
        SoundManager.SoundManager.Existing?.Play(ContinueSFX, false);
        SoundManager.SoundManager.Existing?.SwapMusicTracks(GameModeMatch3.GAME_MODE, 0);
        var mode = GameModeBase.Instance;
        mode?.AddMovesRemaining(_numMovesToAdd);
        PrepareBoostersToSpawn();
        WinStreakManager.Instance?.NotifyGameContinued();
        FlyingPieceUISpawner.Instance?.OnResumeGame();
        mode?.ResumeGame(isCarousel);
        RedeemFreeContinue = false;
        IsFreeContinueFromOffer = false;
        _dialog?.DestroyDialog(false);
        _dialog = null;
        mode?.SendLevelContinuedAnalytics(purchasedOfferId);
        Log.Info($"[EndGame] Continued with {_numMovesToAdd} more moves");
        Manager.Hide();
    }

    public void PrepareBoostersToSpawn()
    {
        if (_continueData is null || InGameStats.Instance?.StatsCache is not { } stats)
            return;
        foreach (var booster in _continueData.BoostersToSpawn)
            stats.Increment(Common.StatDescriptions.NUM_BOOST + booster.NumKey, booster.Amount);
    }

    /// <summary>Giving up: the loss is recorded once and the try-again dialog follows.</summary>
    public void NextState()
    {
        if (_continuing)
            return;
        _continuing = true;
        PopupManager.Instance?.HandleMatch3Loss();
        Log.Info("[EndGame] Out of moves: the player gave up");
        _dialog?.EndTutorial();
        _dialog?.DestroyDialog(false);
        _dialog = null;
        GoTo<ShowTryAgainDialogEndGameState>();
    }

    private void Open() => _dialog!.OpenDialog(OnContinue, OnEndGame, GoToShop, DoContinue, OnPurchaseOffer, AttemptIndexes.A, AttemptIndexes.B);
}
