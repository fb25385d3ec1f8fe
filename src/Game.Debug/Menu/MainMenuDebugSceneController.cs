using Engine.Logging;
using Engine.UI;

namespace Common;

/// <summary>The developer menu over the main menu: tabs of debug actions, each calling the manager concerned through the same
/// stores as play. Every action answers in the feedback line; a refused one changes nothing. The menu owns no data.</summary>
public sealed class MainMenuDebugSceneController : MultiTabPageController
{
    public const string SceneName = "MainMenuDebugScene";
    private const string Tag = "[DebugMenu] ";

    private readonly List<Action> _refreshers = [];

    public TextElement? Feedback { get; set; }

    /// <summary>Set by an action whose change the open main menu cannot show: closing then rebuilds the main menu.</summary>
    public bool ReloadMainMenuScene { get; set; }

    /// <summary>Set by the avatar-tutorial reset: closing then starts the avatar creation in place of the menus.</summary>
    public bool RestartAvatarTutorial { get; set; }

    public DebugOutcome? LastOutcome { get; private set; }

    public static MainMenuDebugSceneController? Instance => Runtime.CurrentOrNull?.Singletons.Get<MainMenuDebugSceneController>();

    /// <summary>Runs one action, shows and logs its answer, refreshes the shown values and pushes the progress record to the
    /// cloud after a change, as play does.</summary>
    public void Act(string name, Func<DebugOutcome> action)
    {
        DebugOutcome outcome;
        try
        {
            outcome = action();
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            outcome = DebugOutcome.Refused(name + " failed: " + exception.Message);
        }
        if (outcome.Succeeded)
            Log.Info(Tag + name + ": " + outcome.Message);
        else
            Log.Warning(Tag + name + " refused: " + outcome.Message);
        Show(outcome);
    }

    /// <summary>Shows an answer in the menu line and refreshes the shown values; for actions whose answer arrives later (they log it).</summary>
    public void Show(DebugOutcome outcome)
    {
        LastOutcome = outcome;
        if (Feedback is not null)
        {
            Feedback.Text = outcome.Message;
            Feedback.Color = outcome.Succeeded ? Engine.Rendering.Color.FromHex("#2E7D4F") : Engine.Rendering.Color.FromHex("#C0392B");
        }
        Refresh();
    }

    /// <summary>Shows the text in the menu's debug toast for <see cref="DebugText.SHOW_TIME"/> seconds.</summary>
    public void ShowDebugText(string text) => DebugText.Instance?.Show(text, DebugText.SHOW_TIME);

    /// <summary>Adds a shown value that every action (and each opening of the tab) brings up to date.</summary>
    public void AddRefresher(Action refresh)
    {
        _refreshers.Add(refresh);
        refresh();
    }

    /// <summary>Brings the shown values and the main menu's counters beside the debug menu up to date.</summary>
    public void Refresh()
    {
        foreach (var refresh in _refreshers)
            refresh();
        MainMenuMetaController.Instance?.OnDebugUpdateUI();
    }

    public override void ShowTabPage(int tabIndex)
    {
        base.ShowTabPage(tabIndex);
        Refresh();
    }

    /// <summary>Hides the debug buttons until the next start and closes the menu.</summary>
    public DebugOutcome HideDebugMenu()
    {
        if (DebugButtonsManager.Existing is not { } buttons)
            return DebugOutcome.Refused("The debug-buttons manager is not running: nothing was hidden");
        buttons.ShowButtons = false;
        CloseDebugScene();
        return DebugOutcome.Done("The debug buttons are hidden until the next start");
    }

    /// <summary>Closes the menu: back to the main menu as it was (refreshed), or a fresh main menu when an action asked for one.</summary>
    public void CloseDebugScene()
    {
        if (LoadingManager.Instance is not { } loader)
            return;
        if (RestartAvatarTutorial)
        {
            (RestartAvatarTutorial, ReloadMainMenuScene) = (false, false);
            loader.LoadScene(Fashion.AvatarCreationManager.SceneName, LoadSceneMode.Single, Fashion.AvatarCreationManager.SceneName, true);
            return;
        }
        if (ReloadMainMenuScene)
        {
            ReloadMainMenuScene = false;
            loader.LoadScene(GameScenes.MainMenuScene, LoadSceneMode.Single, GameScenes.MainMenuScene, false);
            return;
        }
        MainMenuMetaController.Instance?.OnDebugUpdateUI();
        loader.UnloadScene(SceneName, GameScenes.MainMenuScene);
    }

    protected override void Awake()
    {
        if (Instance is not null)
        {
            Destroy(GameObject);
            return;
        }
        Runtime.Singletons.Register(this);
        base.Awake();
    }

    protected override void OnEnable() => MainMenuInputController.Instance?.DisableMainMenuInput();

    protected override void OnDisable() => MainMenuInputController.Instance?.EnableMainMenuInput();

    protected override void OnDestroy()
    {
        if (Instance == this)
            Runtime.Singletons.Unregister(this);
    }
}
