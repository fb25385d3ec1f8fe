/*
 * Runs as a chain: Awake builds the panel, Start reads the list and starts BackgroundDownload, and
 * that routine queues the medium icon pack and then the clothes with FashionManager. From there
 * the callbacks drive it: progress callbacks set the state and the bars, ListCompleted asks for
 * the small pack, SmallCompleted for the large one, and Finish closes the sequence; packs already
 * present are skipped. CurrentState links the parts, since routines and callbacks write it and
 * Update turns it into visible child panels. An empty list starts none of this.
 */
using System.Collections;
using Engine.Logging;
using Engine.Routines;
using Fashion;
using Newtonsoft.Json;

namespace Common;

/// <summary>
/// At start-up downloads, in the background, the clothing pieces that remote configuration names and the three icon packs,
/// showing the progress in a panel over the main menu. It reports itself initialised once it read its configuration, so
/// start-up never waits for the downloads.
/// </summary>
public sealed class InitializePredownloadProgress : MonoBehaviourSingleton<InitializePredownloadProgress>
{
    public const string REMOTE_CONFIG_KEY = "FirstRunPredownloadAssets";
    public const string ICONS_MEDIUM = "Preload_Icons_M";
    public const string ICONS_SMALL = "Preload_Icons_S";
    public const string ICONS_LARGE = "Preload_Icons_L";
    public const string DOWNLOAD_CONSENT_KEY = DownloadConsent.Key;

    public enum eDownloadState
    {
        UNKNOWN = 0,
        STARTUP = 1,
        WORKING = 2,
        COMPLETE = 3,
        ERROR = 4,
    }

    // Progress is reported every frame of a download; its labels are made only when they change.
    private static readonly string[] PercentLabels = Enumerable.Range(0, 101).Select(static p => p + "%").ToArray();

    private Routine? _textAnimatorRoutine;
    /// <summary>
    /// The count pair last written to the label; (-1, -1) matches no real count, so the next count
    /// is written in any case.
    /// </summary>
    private (int Done, int Total) _shownCount = (-1, -1);

    public static InitializePredownloadProgress? CurrentPredownloadProgressInstance => Existing;

    public eDownloadState CurrentState { get; private set; }
    public bool FirstTestComplete { get; private set; }
    /// <summary>
    /// Set when the list of clothes completes, before the small and large icon packs are requested,
    /// so AreAssetsPredownloaded does not speak for those icons.
    /// </summary>
    public bool InitialDownloadComplete { get; private set; }
    public bool PanelVisible { get; private set; }
    public PredownloadPanel? Panel { get; private set; }

    public override bool Initialized => FirstTestComplete;

    public static InitializePredownloadProgress? GetInstance() => CurrentPredownloadProgressInstance;

    public static bool AreAssetsPredownloaded() => CurrentPredownloadProgressInstance is { InitialDownloadComplete: true };

    /// <summary>
    /// A lost connection overrides the stored state in the answer only; CurrentState is not
    /// changed, so the real stage shows again when the connection returns.
    /// </summary>
    public eDownloadState GetState() => HasConnection() ? CurrentState : eDownloadState.ERROR;

    public bool ProgressVisible() => CurrentState is eDownloadState.STARTUP or eDownloadState.WORKING;

    public void ShowPanel() => PanelVisible = true;

    /// <summary>
    /// Clears the flag as well as the dialog, because Update sets the dialog from the flag each
    /// frame and would bring it back.
    /// </summary>
    public void HidePanel()
    {
        PanelVisible = false;
        Panel?.Dialog.SetActive(false);
    }

    protected override void Awake()
    {
        if (!SetInstance())
            return;
        CurrentState = eDownloadState.UNKNOWN;
        Panel = PredownloadPanel.Build(Runtime);
        Panel.CloseButton.OnClick.AddListener(HidePanel);
        Panel.Dialog.SetActive(false);
        var connected = HasConnection();
        // Update leaves the child panels alone while the state is UNKNOWN, so their first
        // arrangement has to be made here.
        Panel.CheckingAssetsPanel.SetActive(connected);
        Panel.DownloadViewPanel.SetActive(false);
        Panel.NoInternetPanel.SetActive(!connected);
    }

    protected override void Start()
    {
        var list = ReadDownloadList();
        if (list.Count > 0)
        {
            Log.Info("We have assets! So lets request them!");
            PanelVisible = true;
            StartRoutine(BackgroundDownload(list));
        }
        // Set whether or not there is anything to download; BackgroundDownload has been started at
        // this point, not waited for.
        FirstTestComplete = true;
    }

    protected override void Update()
    {
        if (Panel is null)
            return;
        // Leaving the main menu clears the flag itself, so coming back does not show the panel
        // until ShowPanel is called. Without a loading manager the pattern does not match and the
        // flag stays.
        if (LoadingManager.Instance is { IsMainMenuSceneActive: false })
            PanelVisible = false;
        Panel.Dialog.SetActive(PanelVisible);
        if (CurrentState == eDownloadState.UNKNOWN)
            return;
        var connected = HasConnection();
        Panel.CheckingAssetsPanel.SetActive(connected && CurrentState == eDownloadState.STARTUP);
        // The two states form one pattern that is tested before the and, so a lost connection
        // hides this panel in both of them.
        Panel.DownloadViewPanel.SetActive(connected && CurrentState is eDownloadState.WORKING or eDownloadState.COMPLETE);
        Panel.NoInternetPanel.SetActive(!connected);
    }

    /// <summary>The remote list, or without a remote-configuration handler the built-in one.</summary>
    private static List<string> ReadDownloadList()
    {
        var text = RemoteConfigHandler.CurrentRemoteConfigHandlerInstance is not null
            ? RemoteConfigHandler.GetJson(REMOTE_CONFIG_KEY, "{}", FallbackToInternal: false) ?? "{}"
            : Fashion.Services.FashionServices.RemoteConfig?.GetJson(REMOTE_CONFIG_KEY) ?? "{}";
        try
        {
            // The fallback text {} gives an object without AssetList, and the JSON text null gives
            // no object; both end as an empty list.
            return JsonConvert.DeserializeObject<DownloadList>(text)?.AssetList ?? [];
        }
        catch (JsonException exception)
        {
            Log.Warning($"{REMOTE_CONFIG_KEY} could not be read ({exception.Message}); nothing is predownloaded");
            return [];
        }
    }

    /// <summary>Whether the player has agreed on the first-run popup that the game downloads content; nothing is downloaded before.</summary>
    public static bool DownloadConsentGiven(Runtime runtime) => DownloadConsent.Given(runtime);

    /// <summary>Unknown connection counts as connected: the content host is asked and answers for itself.</summary>
    public static bool HasConnection() => !InternetTester.HasFoundAtLeastOnce() || InternetTester.HasInternet();

    /// <summary>Waits for the fashion manager's remote catalogue first: before it is registered, every remote address would
    /// count as local.</summary>
    private IEnumerator BackgroundDownload(List<string> assets)
    {
        // Comes first so that the checking text already moves during the waits below, which have
        // no time limit.
        BeginStartupAnimation();
        var manager = FashionManager.Instance;
        if (manager is null)
        {
            Log.Error("[Predownload] No fashion manager: nothing is predownloaded");
            yield break;
        }
        if (!DownloadConsentGiven(Runtime))
        {
            Log.Info("[Predownload] Waiting for the player's download consent");
            while (!DownloadConsentGiven(Runtime))
                yield return null;
        }
        while (!manager.Initialized || !manager.RemoteCatalogueDone)
            yield return null;
        // Queued before the clothes. It does not finish the sequence, since ListCompleted decides
        // what follows.
        if (!manager.GeneralAssetExits(ICONS_MEDIUM))
            manager.RequestIconAssets([ICONS_MEDIUM], IconProgress, _ => IconCompleted("Medium", finish: false), this);
        // TrimmedList is read only after the trim routine has ended, so the yield must stay
        // between the two.
        var trim = new AssetTrimData(assets);
        yield return manager.TrimDownloadedAssets(trim);
        Log.Info("Assets required: " + trim.TrimmedList.Count);
        manager.RequestDressAssets(trim.TrimmedList, ListProgress, ListCompleted, this, keepAssetObject: false);
    }

    private void ListProgress(string item, int total, int remaining, float itemProgress, float totalProgress)
    {
        // Builds the text only when a number changed: with 12 items and 9 remaining it writes 3/12
        // once, and later reports of the same pair move just the bars.
        if (Panel is not null && _shownCount != (total - remaining, total))
        {
            _shownCount = (total - remaining, total);
            Panel.DownloadProgressText.Text = $"{total - remaining}/{total}";
        }
        CommonProgress(itemProgress, totalProgress);
    }

    private void IconProgress(string item, int total, int remaining, float itemProgress, float totalProgress)
    {
        if (Panel is not null)
        {
            // The clamp keeps the index within the 101 labels: 0.256 becomes 26, while 1.2 is cut
            // to 1 and becomes 100.
            Panel.DownloadProgressText.Text = PercentLabels[(int)MathF.Round(Math.Clamp(totalProgress, 0f, 1f) * 100)];
            // The percentage has replaced the count on the label, so the pair is forgotten;
            // otherwise a following report of the same count would leave the percentage standing.
            _shownCount = (-1, -1);
        }
        CommonProgress(itemProgress, totalProgress);
    }

    private void CommonProgress(float itemProgress, float totalProgress)
    {
        CurrentState = eDownloadState.WORKING;
        // The first report ends the checking animation, which has no end of its own. Clearing the
        // field lets BeginStartupAnimation start a new one.
        if (_textAnimatorRoutine is not null)
            StopRoutine(_textAnimatorRoutine);
        _textAnimatorRoutine = null;
        if (Panel is null)
            return;
        PredownloadPanel.SetFill(Panel.MinorBar, itemProgress);
        PredownloadPanel.SetFill(Panel.MajorBar, totalProgress);
    }

    /// <summary>
    /// Puts label and bars in their full state whatever the last progress report said; an icon pack
    /// counts as one item and shows 1/1.
    /// </summary>
    private void CommonCompletion(int count)
    {
        if (Panel is null)
            return;
        Panel.DownloadProgressText.Text = $"{count}/{count}";
        _shownCount = (count, count);
        PredownloadPanel.SetFill(Panel.MinorBar, 1);
        PredownloadPanel.SetFill(Panel.MajorBar, 1);
    }

    /// <summary>
    /// Picks the next missing pack: small, else large, else straight to Finish. The packs are
    /// chained through their completion callbacks, so the small one is done before the large one is
    /// requested. The fashion manager must still exist at this point.
    /// </summary>
    private void ListCompleted(List<FashionItemTemplate> items)
    {
        CommonCompletion(items.Count);
        InitialDownloadComplete = true;
        var manager = FashionManager.Instance!;
        if (!manager.GeneralAssetExits(ICONS_SMALL))
            manager.RequestIconAssets([ICONS_SMALL], IconProgress, _ => SmallCompleted(), this);
        else if (!manager.GeneralAssetExits(ICONS_LARGE))
            manager.RequestIconAssets([ICONS_LARGE], IconProgress, _ => IconCompleted("Large", finish: true), this);
        else
            StartRoutine(Finish());
    }

    /// <summary>
    /// Checks for the large pack only now, after the small one is done, and either ends the
    /// sequence or requests it.
    /// </summary>
    private void SmallCompleted()
    {
        IconCompleted("Small", finish: false);
        var manager = FashionManager.Instance!;
        if (manager.GeneralAssetExits(ICONS_LARGE))
            StartRoutine(Finish());
        else
            manager.RequestIconAssets([ICONS_LARGE], IconProgress, _ => IconCompleted("Large", finish: true), this);
    }

    /// <summary>
    /// Only the large pack, the last in the chain, passes finish as true. Medium passes false
    /// because the clothes still follow, small because SmallCompleted decides itself.
    /// </summary>
    private void IconCompleted(string pack, bool finish)
    {
        Log.Info("ICON DOWNLOAD> Completed " + pack);
        CommonCompletion(1);
        if (finish)
            StartRoutine(Finish());
    }

    /// <summary>
    /// Leaves the full bars for a quarter second, reports COMPLETE for 1.75 seconds and returns to
    /// UNKNOWN two seconds after its start. From then on Update no longer switches the child
    /// panels.
    /// </summary>
    private IEnumerator Finish()
    {
        yield return new WaitForSeconds(0.25f);
        CurrentState = eDownloadState.COMPLETE;
        yield return new WaitForSeconds(1.75f);
        CurrentState = eDownloadState.UNKNOWN;
    }

    private void BeginStartupAnimation()
    {
        CurrentState = eDownloadState.STARTUP;
        // Keeps a routine that is already stored, so two animations never write the text in turn.
        _textAnimatorRoutine ??= StartRoutine(AnimateCheckingText());
    }

    private IEnumerator AnimateCheckingText()
    {
        // Cycles through 0, 1, 2 and 3 dots, a step each quarter second, so a round takes about
        // one second. The loop runs until CommonProgress stops the routine.
        for (var dots = 0; ; dots = (dots + 1) % 4)
        {
            if (Panel is not null)
                Panel.CheckingAssetsText.Text = "Checking Assets\n " + new string('.', dots);
            yield return new WaitForSeconds(0.25f);
        }
    }

    /// <summary>
    /// The shape of the configuration JSON, such as {"AssetList": ["a", "b"]}; AssetList stays null
    /// when the key is missing.
    /// </summary>
    private sealed class DownloadList
    {
        public List<string>? AssetList { get; set; }
    }
}
