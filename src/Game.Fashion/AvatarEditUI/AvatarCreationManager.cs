/*
 * Runs the avatar creation scene from waking to the hand-over to the next scene. Awake reads the
 * saved record and either leaves at once or marks creation as running; the first LateUpdate then
 * queues SetUp, which prepares the menus and starts the state machine at the intro. From there the
 * machine holds the current step, Apply puts a step's layout on screen, and toggle clicks reach
 * the step through one shared callback. Progress lives in a single record that is written to the
 * progression store after each change, and EndTutorial marks it complete before leaving.
 */
using Common.TutorialKit;
using Engine.Logging;
using Engine.Threading;
using Engine.UI;

namespace Fashion;

/// <summary>
/// The new player's avatar creation scene: an intro, the host's pages, then body size, skin tone, the rest of the body, the
/// face, a confirmation and the player's name. Every choice changes the MAIN avatar at once; only the confirmation saves it.
/// Its record in the progression store says whether creation is finished; when it is, the scene hands over to the next scene.
/// </summary>
public sealed partial class AvatarCreationManager : MonoBehaviourSingleton<AvatarCreationManager>
{
    public const string TUTORIAL_SAVE_KEY = AvatarCreationTutorialSaveData.TUTORIAL_SAVE_KEY;
    public const string ANALYTIC_NAME = "intro";
    public const string SceneName = "AvatarCreationScene";
    private const string Tag = "[AvatarCreation] ";

    private AvatarEditType _currEditType;
    private bool _initialized;
    private bool _isRunning;
    /// <summary>
    /// Set by the first EndTutorial and not cleared here, so a second call cannot start another
    /// save and scene change.
    /// </summary>
    private bool _ending;
    private Action? _onAnyEditToggleClicked;
    /// <summary>
    /// Starts at NONE, so the BODY_CREATION request in Start counts as a change and reaches
    /// Background.
    /// </summary>
    private BGAnimState _currBGState = BGAnimState.NONE;
    private AvatarCreationTutorialSaveData _record = new();

    public enum BGAnimState
    {
        NONE = 0,
        BODY_CREATION = 1,
        FACE_CREATION = 2,
        FULL_SCREEN = 3,
    }

    /// <summary>
    /// Both the name and the number of a member are sent to analytics, so renaming or renumbering
    /// one changes the reported data: selectBody goes out as "selectBody" with step 4.
    /// </summary>
    public enum AnalyticName
    {
        privacyTerms = 0,
        newContent = 1,
        presentation = 2,
        avatarStart = 3,
        selectBody = 4,
        selectSkinTone = 5,
        selectFace = 6,
        saveAvatar = 7,
        confirmName = 8,
    }

    public AvatarCreationStateMachine? StateMachine { get; set; }
    public GameObject? OutfitRenderer { get; set; }
    public Image? SilhouetteImage { get; set; }
    public List<AvatarEditMenuTypePair> EditMenus { get; } = [];
    public GameObject? CreationScreen { get; set; }
    public AvatarEditRandomizeConfirmationScreen? RandomizeConfirmScreen { get; set; }
    public AvatarEditConfirmSelectionScreen? ConfirmSelectionScreen { get; set; }
    public Button? NextButton { get; set; }
    public Button? CloseButton { get; set; }
    public Button? RandomizeButton { get; set; }
    public EnumOptions<BGAnimState> Background { get; } = new();

    /// <summary>Where the flow goes when it ends; the first level when it is the match-3 scene.</summary>
    public string SceneToLoadOnEnd { get; set; } = GameScenes.MainMenuScene;
    public Engine.Rendering.Color BlurBackgroundColor { get; set; } = Engine.Rendering.Color.White;

    public string SpeechBubbleSfx { get; set; } = "";
    public string BackButtonSfx { get; set; } = SoundManager.ButtonSound.CLICK_SFX;

    public override bool SettingDontDestroyOnLoad => false;

    /// <summary>
    /// True from Awake, when the record is unfinished, until EndTutorial; false when there is no
    /// instance.
    /// </summary>
    public static bool IsRunning => Existing is { _isRunning: true };

    public AvatarCreationTutorialSaveData Record => _record;

    public AvatarEditType CurrentEditType => _currEditType;

    public static void SendTutorialEvent(AnalyticName analytic, bool completed) =>
        AnalyticsManager.Existing?.SendTutorialEvent(ANALYTIC_NAME, analytic.ToString(), (int)analytic, completed ? TutorialState.COMPLETED : TutorialState.BEGIN);

    protected override void Awake()
    {
        if (!SetInstance())
            return;
        _isRunning = false;
        _record = ProgressionHandler.Existing is { } store ? AvatarCreationTutorialSaveData.Read(store) : new AvatarCreationTutorialSaveData();
        // A finished record leaves _isRunning false, and the same check in Start and LateUpdate
        // keeps the scene from being set up while the next one loads.
        if (_record.Complete)
        {
            Log.Info(Tag + "Avatar creation is complete; loading " + SceneToLoadOnEnd);
            LoadNextScene();
            return;
        }
        _isRunning = true;
    }

    protected override void Start()
    {
        if (_record.Complete)
            return;
        _initialized = false;
        SetBackgroundState(BGAnimState.BODY_CREATION);
    }

    protected override void LateUpdate()
    {
        if (_record.Complete || _initialized)
            return;
        // Set before SetUp has run, so later frames do not queue it a second time.
        _initialized = true;
        // Waits for the end of the first frame, by which point this frame's LateUpdate calls have
        // had their turn before the menus are initialised.
        Runtime.AtEndOfFrame(SetUp);
    }

    /// <summary>A blank avatar on the MAIN display, the menus built from it, then the intro.</summary>
    private void SetUp()
    {
        _currEditType = AvatarEditType.NONE;
        // The new outfit is loaded before the menus are initialised, because they are built from
        // the MAIN avatar.
        FashionOutfitViewManager.Existing?.LoadNewOutfit(FashionOutfitViewContext.MAIN);
        foreach (var pair in EditMenus)
        {
            pair.Menu.Init();
            pair.Menu.TabGroup?.ToggleAllNotificationDots();
            // With each menu hidden and the edit type at NONE, no page shows until a step calls
            // ChangeMenu.
            pair.Menu.Hide();
        }
        StateMachine?.SetState<PlayIntroAvatarCreationState>();
    }

    /// <summary>Shows what a step shows on entry.</summary>
    public void Apply(AvatarCreationStepLayout layout)
    {
        // Menu, Next and Randomize are optional in a layout: null leaves what the previous step
        // set. Background, silhouette, outfit, screen and close button are applied each time.
        SetBackgroundState(layout.Background);
        if (layout.Menu is { } menu)
            ChangeMenu(menu);
        ToggleSilhouette(layout.Silhouette);
        ToggleOutfitRenderer(layout.Outfit);
        ToggleCreationScreen(layout.Screen);
        ToggleCloseButton(layout.Close);
        if (layout.Next is { } next)
            ToggleNextButton(next);
        if (layout.Randomize is { } randomize)
            ToggleRandomizeButton(randomize);
    }

    /// <summary>
    /// Does nothing when there is no machine or its current state is not an AvatarCreationState.
    /// </summary>
    public void AdvanceState() => (StateMachine?.CurrentState as AvatarCreationState)?.AdvanceState();

    public void SetState(AvatarCreationState state) => StateMachine?.SetState(state);

    public void SetPrevState(AvatarCreationState state)
    {
        if (ConfirmSelectionScreen is not null)
            ConfirmSelectionScreen.PrevState = state;
    }

    /// <summary>
    /// Shows the menu of the given type and hides the others. A type without an entry in EditMenus
    /// hides them all, and GetActiveMenu then returns null.
    /// </summary>
    public void ChangeMenu(AvatarEditType newMenuType)
    {
        foreach (var pair in EditMenus)
        {
            if (pair.Type == newMenuType)
                pair.Menu.Show();
            else
                pair.Menu.Hide();
        }
        _currEditType = newMenuType;
    }

    public AvatarEditMenu? GetActiveMenu() => EditMenus.FirstOrDefault(p => p.Type == _currEditType)?.Menu;

    public AvatarEditMenu? GetMenu(AvatarEditType type) => EditMenus.FirstOrDefault(p => p.Type == type)?.Menu;

    public void UpdateSelections() => EditMenus.ForEach(static p => p.Menu.UpdateSelections());

    public void UpdateToggleIcons() => EditMenus.ForEach(static p => p.Menu.UpdateToggleIcons());

    public void SetSilhouette(int index)
    {
        // The MAIN avatar's present size goes into the sprite lookup along with the index; M is
        // used when there is no MAIN view.
        var size = FashionOutfitViewManager.GetOutfitView(FashionOutfitViewContext.MAIN)?.GetOutfitData().Avatar.Size ?? FashionAvatarSize.M;
        // When the lookup yields no sprite, the silhouette keeps the one it had.
        if (FashionManager.Instance?.AvatarEditIcons.GetSpriteAndColor(FashionAvatarAttribute.Size, index, size) is { Sprite: { } sprite } && SilhouetteImage is not null)
            SilhouetteImage.Sprite = sprite;
    }

    public void ToggleSilhouette(bool show) => SilhouetteImage?.GameObject.SetActive(show);

    public void ToggleCreationScreen(bool show) => CreationScreen?.SetActive(show);

    public void ToggleCloseButton(bool isOn) => CloseButton?.GameObject.SetActive(isOn);

    public void ToggleOutfitRenderer(bool show) => OutfitRenderer?.SetActive(show);

    /// <summary>
    /// Only changes whether Next can be pressed; unlike the close button, it is not hidden.
    /// </summary>
    public void ToggleNextButton(bool isOn)
    {
        if (NextButton is not null)
            NextButton.Interactable = isOn;
    }

    public void ToggleRandomizeButton(bool isOn)
    {
        if (RandomizeButton is null)
            return;
        // Passing false still shows the button, greyed or not, but unpressable;
        // HideRandomizeButton is what removes it from view.
        RandomizeButton.GameObject.SetActive(true);
        RandomizeButton.Interactable = isOn;
    }

    public void HideRandomizeButton() => RandomizeButton?.GameObject.SetActive(false);

    public void SetCloseButtonListener(Action onCloseAction)
    {
        if (CloseButton is null)
            return;
        // Earlier listeners are dropped first, so one tap runs only the latest step's close
        // action.
        CloseButton.OnClick.RemoveAllListeners();
        CloseButton.OnClick.AddListener(onCloseAction);
    }

    public void AddOnAnyToggleClickedListener(Action callback) => _onAnyEditToggleClicked += callback;

    /// <summary>
    /// Clears the whole callback, not one listener, so anything else that subscribed is dropped
    /// when a hinted step ends its hints.
    /// </summary>
    public void RemoveOnAnyToggleClickedListeners() => _onAnyEditToggleClicked = null;

    public void OnAnyEditToggleClicked() => _onAnyEditToggleClicked?.Invoke();

    public bool WasTabSeen(FashionAvatarAttribute type) => _record.ClickedTabs.Contains(type);

    /// <summary>
    /// Writes the record only the first time a tab is seen; WasTabSeen then lets the hint cycle
    /// skip that tab's hand.
    /// </summary>
    public void SaveTabSeen(FashionAvatarAttribute type)
    {
        if (_record.ClickedTabs.Contains(type))
            return;
        _record.ClickedTabs.Add(type);
        WriteRecord();
    }

    public void SetBackgroundState(BGAnimState state)
    {
        if (state == _currBGState)
            return;
        _currBGState = state;
        Background.SetOption(state);
    }

    /// <summary>
    /// The name is written at once, but SetUp does not consult it and enters the intro state
    /// whatever is stored.
    /// </summary>
    public void StoreCurrentState(string stateName)
    {
        _record.CurrentState = stateName;
        Log.Info(Tag + "Storing state " + stateName);
        WriteRecord();
    }

    /// <summary>The randomised avatar is shown in every menu; away from the confirmation, the flow goes there.</summary>
    public void Randomize()
    {
        UpdateSelections();
        UpdateToggleIcons();
        (StateMachine?.CurrentState as AvatarCreationHintedState)?.OnRandomize();
        // Null covers both a missing machine and a machine without a state. Stopping on the
        // confirmation also keeps it from being recorded as its own previous step.
        if (StateMachine?.CurrentState is ConfirmAvatarCreationState or null)
            return;
        // The step being left is handed over before the switch, so the confirmation screen already
        // knows it when its state begins.
        if (StateMachine.CurrentState is AvatarCreationState current)
            SetPrevState(current);
        StateMachine.SetState<ConfirmAvatarCreationState>();
    }

    /// <summary>Marks creation finished, saves "STATS" and goes on to the next scene; runs once.</summary>
    public void EndTutorial()
    {
        if (_ending)
            return;
        _ending = true;
        _record.Complete = true;
        _isRunning = false;
        // The completed record reaches the progression store before the cloud save starts, so that
        // save runs with creation already marked finished.
        WriteRecord();
        Log.Info(Tag + "Avatar creation complete");
        // Not awaited: EndTutorial returns while the save may still be under way.
        SaveThenLeave().Forget(Tag + "the end of avatar creation");
    }

    private async Task SaveThenLeave()
    {
        // The scene changes only after the save has completed; without a stats service it changes
        // straight away.
        if (Runtime.Singletons.Get<IStatsCloudSave>() is { } stats)
            await stats.SaveStatsToCloud();
        LoadNextScene();
    }

    private void WriteRecord()
    {
        // Without a store the record lives only in memory, for as long as this manager does.
        if (ProgressionHandler.Existing is { } store)
            _record.Write(store);
    }
}
