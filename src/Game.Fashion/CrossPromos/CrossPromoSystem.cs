using Engine.Logging;
using Newtonsoft.Json;

namespace Fashion;

/// <summary>
/// Schedules the promotions of other apps that "CrossPromotions" lists: once per main-menu visit it tests each promotion's
/// stored step against the level about to be played, advances the step of a due one and queues its dialog.
/// </summary>
public sealed class CrossPromoSystem : Component, RemoteConfigInterface
{
    public const string REMOTE_CONFIG_KEY = "CrossPromotions";
    public const string STEP_KEY_FORMAT = "{0}-Step";
    private const string Prefix = "Cross Promotions> ";

    public enum PromoSteps
    {
        COMPLETED = -2,
        REWARD_REQUIRED = -1,
        FIRST_DISPLAY = 0,
        SECOND_DISPLAY = 1,
    }

    private bool _registered;

    public static CrossPromoSystem? CurrentCrossPromoSystemInstance => Runtime.CurrentOrNull?.Singletons.Get<CrossPromoSystem>();

    /// <summary>The progression store, which counts the won levels and keeps the steps; handed in before the system wakes.</summary>
    public ProgressionHandler Progression { get; set; } = null!;

    public CrossPromotionsPayload? CurrentCrossPromotionsList { get; private set; }

    public bool SleepUntilNextMenu { get; private set; }

    /// <summary>The dialog templates by name; a promotion names its own.</summary>
    public Dictionary<string, Func<Runtime, CrossPromoDialogController>> Templates { get; } = new(CrossPromoTemplates.All);

    public static bool ShouldShowExtraLogging() => CurrentCrossPromoSystemInstance?.CurrentCrossPromotionsList?.ShowExtraLogging == true;

    public static int GetStep(string id) => ProgressionHandler.Existing?.GetInt(string.Format(STEP_KEY_FORMAT, id), 0) ?? 0;

    public static void SetStep(string id, int step) => ProgressionHandler.Existing?.SetInt(string.Format(STEP_KEY_FORMAT, id), step);

    /// <summary>0 up to the first showing's level, 1 up to the second's, then one more per interval after it.</summary>
    public static int GetPromoStepFromLevel(int levelNumber, CrossPromotionInfo promo)
    {
        if (levelNumber <= promo.FirstShow)
            return 0;
        if (levelNumber <= promo.SecondShow)
            return 1;
        return (promo.AdditionalShows == 0 ? 0 : (levelNumber - promo.SecondShow) / promo.AdditionalShows) + 2;
    }

    /// <summary>The level at which a promotion at a step is due next; a waiting reward is always due.</summary>
    public static int TestLevel(int step, CrossPromotionInfo promo) => step switch
    {
        (int)PromoSteps.REWARD_REQUIRED => 0,
        0 => promo.FirstShow,
        1 => promo.SecondShow,
        _ => promo.SecondShow + (step - 1) * promo.AdditionalShows,
    };

    protected override void Awake()
    {
        if (CurrentCrossPromoSystemInstance is not null)
        {
            Destroy(GameObject);
            return;
        }
        Runtime.Singletons.Register(this);
        Runtime.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (CurrentCrossPromoSystemInstance != this)
            return;
        RemoteConfigHandler.UnregisterSystem(this);
        Runtime.Singletons.Unregister(this);
    }

    protected override void Update()
    {
        if (!_registered && RemoteConfigHandler.CurrentRemoteConfigHandlerInstance is not null)
        {
            _registered = true;
            RemoteConfigHandler.RegisterSystem(this);
        }
        if (LoadingManager.Instance is not { IsMainMenuSceneActive: true, IsLoading: false })
        {
            SleepUntilNextMenu = false;
            return;
        }
        if (SleepUntilNextMenu || CurrentCrossPromotionsList is null)
            return;
        SleepUntilNextMenu = true;
        TryToPromote(Progression.GetLevelsCompleted(Match3.GameModeMatch3.GAME_MODE) + 1);
    }

    /// <summary>Reads the configuration and keeps the promotions still to show: a waiting reward, or enabled and not claimed.</summary>
    public void MarkForRefresh(RemoteConfigInterface.eRefreshSource RefreshSource) =>
        Refresh(RemoteConfigHandler.GetJson(REMOTE_CONFIG_KEY, "{}", FallbackToInternal: false) ?? "{}");

    public void Refresh(string json)
    {
        CurrentCrossPromotionsList = Read(json);
        ExtraLog("Recieved Data... Found " + CurrentCrossPromotionsList.Promotions.Count + " Promos");
        var kept = new List<CrossPromotionInfo>();
        foreach (var promo in CurrentCrossPromotionsList.Promotions)
        {
            if (GetStep(promo.ID) == (int)PromoSteps.REWARD_REQUIRED || (promo.Enabled && !CrossPromoClaims.IsClaimed(promo.ID)))
                kept.Add(promo);
            else
                ExtraLog("promo\nID: " + promo.ID + (promo.Enabled ? " is already claimed. Removing." : " is disabled. Removing."));
        }
        CurrentCrossPromotionsList.Promotions = kept;
    }

    /// <summary>Advances the step of every due promotion and queues the dialog of each (the queue keeps one per name); answers the due ones.</summary>
    public IReadOnlyList<CrossPromotionInfo> TryToPromote(int levelNumber)
    {
        var due = new List<CrossPromotionInfo>();
        if (CurrentCrossPromotionsList is not { } payload)
            return due;
        ExtraLog("Test promos against level " + levelNumber);
        var kept = new List<CrossPromotionInfo>();
        foreach (var promo in payload.Promotions)
        {
            var step = GetStep(promo.ID);
            if (step < (int)PromoSteps.REWARD_REQUIRED)
                continue;
            kept.Add(promo);
            var testLevel = TestLevel(step, promo);
            ExtraLog("Found promo\nID: " + promo.ID + "\nCurrentLevel: " + levelNumber + "\nTestLevel: " + testLevel);
            if (levelNumber < testLevel)
                continue;
            ExtraLog("SHOWING " + promo.ID);
            due.Add(promo);
            if (step != (int)PromoSteps.REWARD_REQUIRED)
            {
                var next = GetPromoStepFromLevel(levelNumber, promo) + 1;
                Log.Info(Prefix + "steps\nPrevStep =" + step + "\nNextStep = " + next);
                SetStep(promo.ID, next);
                Progression.SaveImmediately();
            }
            Queue(promo, step == (int)PromoSteps.REWARD_REQUIRED);
        }
        payload.Promotions = kept;
        return due;
    }

    private void Queue(CrossPromotionInfo promo, bool needsToBeClaimed)
    {
        if (!Templates.TryGetValue(promo.PromoTemplate, out var template))
        {
            Log.Warning(Prefix + "no dialog template CrossPromos/" + promo.PromoTemplate + " for " + promo.ID + "; it is skipped this visit");
            return;
        }
        if (PopupManager.Instance is not { } popups || popups.HasQueuedPopup(CrossPromoDialogController.POPUP_QUEUE_NAME))
            return;
        var dialog = template(Runtime);
        Runtime.DontDestroyOnLoad(dialog.GameObject);
        dialog.SetPromoInformation(promo, needsToBeClaimed);
        popups.AddPopupToQueue(dialog.GetPopupQueueName(), () => true, dialog.OpenDialog, false, true, true);
    }

    private static CrossPromotionsPayload Read(string json)
    {
        try
        {
            return JsonConvert.DeserializeObject<CrossPromotionsPayload>(json) ?? new CrossPromotionsPayload();
        }
        catch (JsonException exception)
        {
            Log.Warning(Prefix + REMOTE_CONFIG_KEY + " cannot be read (" + exception.Message + "); no promotion is shown");
            return new CrossPromotionsPayload();
        }
    }

    private void ExtraLog(string message)
    {
        if (CurrentCrossPromotionsList?.ShowExtraLogging == true)
            Log.Info(Prefix + message);
    }
}
