using Engine.Threading;
using Game.App.Config;
using Newtonsoft.Json;

namespace Game.App;

/// <summary>The game's progression store: "Progression.json" in the data folder. It owns a decided level's result: the level
/// count grows, the level's life comes back and its stars and coins are added, its listeners take it, and the store and the
/// "STATS" cloud record are saved.</summary>
public partial class QVDProgressionHandler : PropertyBasedProgressionHandler
{
    private const string Match3Mode = "Match3";

    /// <summary>The player's crowns (experience), kept by the fashion meta-game.</summary>
    private static StoredInt Crowns => Fashion.FashionCrownReward.Crowns;

    private int? _match3LevelsCompleted;
    private int? _randomModeLevelsCompleted;
    private UnlockDescriptionsScriptableObject? _unlockDescriptions;
    private BalanceLedger? _ledger;

    /// <summary>The changes of the cloud record's balances that the server's copy may not hold yet.</summary>
    public BalanceLedger Ledger => _ledger ??= new BalanceLedger(this, () => InstallationPlace.Of(Runtime.DataFolder));

    /// <summary>When each main-menu feature opens; the content's "UnlockDescriptions" unless set.</summary>
    public UnlockDescriptionsScriptableObject UnlockDescriptions
    {
        get => _unlockDescriptions ??= Runtime.DataAssets.Load<UnlockDescriptionsScriptableObject>(UnlockDescriptionsScriptableObject.AssetName);
        set => _unlockDescriptions = value;
    }

    public int Match3LevelsCompleted
    {
        get => Get(ref _match3LevelsCompleted, 0, nameof(Match3LevelsCompleted));
        set => Set(ref _match3LevelsCompleted, value, nameof(Match3LevelsCompleted));
    }

    /// <summary>Levels won after the last level, in random mode.</summary>
    public int RandomModeLevelsCompleted
    {
        get => Get(ref _randomModeLevelsCompleted, 0, nameof(RandomModeLevelsCompleted));
        set => Set(ref _randomModeLevelsCompleted, value, nameof(RandomModeLevelsCompleted));
    }

    /// <summary>Every level of the shipped level set is won; levels are then drawn at random.</summary>
    public bool InRandomMode => Match3LevelsCompleted >= GetMaxLevel(Match3Mode);

    public override bool IsInRandomMode(string mode) => string.Equals(mode, Match3Mode, StringComparison.OrdinalIgnoreCase) && InRandomMode;

    public override int GetLevelsCompleted(string mode) => Match3LevelsCompleted;

    public override void SetLevelsCompleted(string mode, int levels) => Match3LevelsCompleted = levels;

    /// <summary>The kept level count goes with the data, so the wiped store's 0 is read again.</summary>
    public override void DeleteAllData()
    {
        _match3LevelsCompleted = null;
        _randomModeLevelsCompleted = null;
        base.DeleteAllData();
    }

    /// <summary>Crowns are the player's experience; a piece given or upgraded adds its crowns here.</summary>
    public override void AddExperience(int amount)
    {
        var previous = GetExperience();
        Crowns.Write(this, previous + amount);
        RewardRoadManager.Existing?.ProgressUpdated();
        GlobalLeaderboardManager.Existing?.UpdateLeaderboardAsync(Game.Backend.QVDNakamaLeaderboardManager.CrownBoardId, GetExperience(), null)
            .Forget("the crown board post");
        AnalyticsManager.Existing?.SendCollectionScoreChanged(amount, previous, previous + amount);
    }

    public override int GetExperience() => Crowns.Read(this);

    public override int GetViewBonus() => ViewBonusReward.GetViewBonus(this);

    public override bool WasGameWon() => (LevelStats?.Get(Match3.StatDescriptions.MATCH3_LEVELS_COMPLETED, 0) ?? 0) > 0;

    public override bool IsBonusWinStreakLocked(bool decrementLevelCheck) =>
        !UseWinStreaks || Match3LevelsCompleted + (decrementLevelCheck ? 0 : 1) < Match3GameSettings.Current.MinWinStreakLevel;

    /// <summary>A lost level is remembered, so winning it later is no first-try win, and handed to the seasonal events.</summary>
    public override void HandleLoss()
    {
        if (!Fashion.ChallengesUIController.ReturningFromBonusLevel)
            SetInt(LostLevelKey, LevelsWon);
        Events2.EventsManager.Instance?.HandleLoss();
    }

    /// <summary>The framework's converters and the season pass's game part, with the game's own unlock sources and the pop-up store's reward source among the type tags.</summary>
    protected override List<JsonConverter> GetConvertersInternal()
    {
        SubclassConverter.AddSubclassMapping(typeof(ChallengeCompleteUnlockSource));
        SubclassConverter.AddSubclassMapping(typeof(Events2.PopupCollectionEvent.PopupCollectionUnlockSource));
        SubclassConverter.AddSubclassMapping(typeof(Events2.PopupCollectionEvent.PopupCollectionRewardSource));
        var converters = base.GetConvertersInternal();
        converters.Add(new SubclassConverter(typeof(Events2.SeasonPassGameSpecificConfig)));
        return converters;
    }

    /// <summary>The framework's tags, then the game's families: promotions (with the game's and the boost rewards), collections, gacha, seasons, the limited-time store, challenges and its rewards.</summary>
    public override void InitializeJsonConverterCache()
    {
        base.InitializeJsonConverterCache();
        PromoTypes.Register();
        Fashion.FashionPromoTypes.Register();
        Collection.CollectionTypes.Register();
        Gacha.GachaTypes.Register();
        Events2.SeasonCollectionTypes.Register();
        Events2.LimitedTimeStoreTypes.Register();
        Fashion.FashionChallengeTypes.Register();
        GameRewardTypes.Register();
        SubclassConverter.AddSubclassMapping(typeof(ChallengeCompleteUnlockSource));
        SubclassConverter.AddSubclassMapping(typeof(Events2.PopupCollectionEvent.PopupCollectionUnlockSource));
        SubclassConverter.AddSubclassMapping(typeof(Events2.PopupCollectionEvent.PopupCollectionRewardSource));
    }

    protected override void SetupSaveData()
    {
        var store = CreateProgressionFileStore();
        store.Load();
        UseStore(store);
        BalanceJournal = Ledger;
    }

    /// <summary>Logs the bug and reports it to the crash reporter as a handled error.</summary>
    public override void NotifyBug(string name, string message)
    {
        base.NotifyBug(name, message);
        Runtime.Singletons.Get<Platform.CrashReporting.ICrashReporter>()?.NotifyHandled(name, message, Environment.StackTrace);
    }

    public override void BreadcrumbBug(string name, IReadOnlyDictionary<string, object>? metadata)
    {
        base.BreadcrumbBug(name, metadata);
        Runtime.Singletons.Get<Platform.CrashReporting.ICrashReporter>()?.LeaveBreadcrumb(name,
            metadata?.ToDictionary(static p => p.Key, static p => (object?)p.Value), Platform.CrashReporting.BreadcrumbType.Manual);
    }
}
