using Engine;
using Engine.Input;
using Engine.UI;
using SoundType = SoundManager.SoundManager.SoundType;

namespace Common;

/// <summary>The in-level settings menu: opened by the HUD's settings button or the back key (Escape), it pauses the board
/// and offers music and sound mute toggles and Quit, whose confirmation says what quitting costs (a life, a win streak)
/// before the level's quit callback runs. The back key closes it again.</summary>
public sealed class InGameSettingsMenuController : Component
{
    public const string ObjectName = "InGameSettingsScreen";

    private Action? _quitCallback;
    private Action? _onOpenSettings;
    private Action? _onCloseSettings;
    private bool _quitting;

    public GameObject? Parent { get; set; }
    public GameObject? ButtonsParent { get; set; }
    public GameObject? QuitPanel { get; set; }
    public QuitPanelController? QuitPanels { get; set; }
    public Toggle? MusicToggle { get; set; }
    public Toggle? SfxToggle { get; set; }
    public Button? InGameSettingsButton { get; set; }
    public Button? QuitButton { get; set; }
    public Button? ConfirmQuitButton { get; set; }

    /// <summary>Whether the back key is the menu's to answer; the end-of-level dialogs take it away.</summary>
    public Func<bool> BackKeyAllowed { get; set; } = () => true;

    public static InGameSettingsMenuController? Instance => Runtime.CurrentOrNull?.Singletons.Get<InGameSettingsMenuController>();

    public bool IsOpen => Parent is { ActiveSelf: true };
    public bool IsQuitPanelShown => QuitPanel is { ActiveSelf: true };

    public static InGameSettingsMenuController Create(Runtime runtime, Button settingsButton)
    {
        var canvas = UiParts.Canvas(runtime, ObjectName, 150);
        var root = UiParts.Stretched("Root", canvas);
        UiParts.Art(UiParts.Stretched("Backdrop", root), "art/backgrounds/dialog_backdrop", ImageType.Simple).Color = new Engine.Rendering.Color(60, 20, 50, 140);
        var frame = UiParts.Rect("Frame", root, 0, 0, 420, 560);
        UiParts.Art(frame, "art/ui/dialog_frame");
        UiParts.Label(UiParts.Rect("Title", frame, 0, 238, 340, 56), "Settings", 36, colour: Engine.Rendering.Color.White);
        var buttons = UiParts.Rect("Buttons", frame, 0, -20, 380, 380);
        var music = ToggleRow(buttons, "MusicToggle", "Mute music", 90);
        var sfx = ToggleRow(buttons, "SfxToggle", "Mute sounds", 0);
        var quit = UiParts.Button(buttons, "QuitButton", "Quit level", 0, -100, 260, "art/ui/button_pink");
        var resume = UiParts.Button(buttons, "ResumeButton", "Resume", 0, -186, 260, "art/ui/button_green");
        var quitPanels = QuitPanelController.CreateForMenu(frame, -20);
        var menu = canvas.GameObject.AddComponent<InGameSettingsMenuController>(m =>
        {
            m.Parent = root.GameObject;
            m.ButtonsParent = buttons.GameObject;
            m.QuitPanel = quitPanels.GameObject;
            m.QuitPanels = quitPanels;
            m.MusicToggle = music;
            m.SfxToggle = sfx;
            m.QuitButton = quit;
            m.ConfirmQuitButton = quitPanels.QuitButton;
        });
        quit.OnClick.AddListener(menu.OnClickQuit);
        resume.OnClick.AddListener(menu.OnCloseSettings);
        quitPanels.Init(menu.OnConfirmQuit);
        quitPanels.AddSettingsCloseListener(menu.OnCloseSettings);
        menu.Init(settingsButton);
        return menu;
    }

    public void Init(Button inGameSettingsButton)
    {
        InGameSettingsButton = inGameSettingsButton;
        InGameSettingsButton.OnClick.AddListener(OnOpenSettings);
        if (SoundManager.SoundManager.Existing is { } sounds)
        {
            MusicToggle?.SetIsOnWithoutNotify(!sounds.GetSoundTypeOnOff(SoundType.Music));
            SfxToggle?.SetIsOnWithoutNotify(!sounds.GetSoundTypeOnOff(SoundType.SoundEffect));
        }
        MusicToggle?.OnValueChanged.AddListener(isOn => SoundManager.SoundManager.Existing?.SetSoundTypeOnOff(SoundType.Music, !isOn));
        SfxToggle?.OnValueChanged.AddListener(isOn => SoundManager.SoundManager.Existing?.SetSoundTypeOnOff(SoundType.SoundEffect, !isOn));
        Parent?.SetActive(false);
    }

    public void SetUp(Action quitCallback) => _quitCallback = quitCallback;

    public void AddSettingsOpenListener(Action callback) => _onOpenSettings = callback;

    public void AddSettingsCloseListener(Action callback) => _onCloseSettings = callback;

    public void OnOpenSettings()
    {
        if (IsOpen || _quitting)
            return;
        Parent?.SetActive(true);
        ButtonsParent?.SetActive(true);
        QuitPanels?.Hide();
        _onOpenSettings?.Invoke();
    }

    public void OnCloseSettings()
    {
        if (!IsOpen || _quitting)
            return;
        Parent?.SetActive(false);
        _onCloseSettings?.Invoke();
    }

    public void OnClickQuit()
    {
        ButtonsParent?.SetActive(false);
        QuitPanels?.OnOpen();
    }

    /// <summary>Past the last quit panel: the level's quit callback runs once.</summary>
    public void OnConfirmQuit()
    {
        if (_quitting)
            return;
        _quitting = true;
        _quitCallback?.Invoke();
    }

    protected override void Awake() => Runtime.Singletons.Register(this);

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);

    protected override void Update()
    {
        if (!Input.BackPressed || _quitting || BackKeyPress.IsHeld(Runtime))
            return;
        if (IsOpen)
            OnCloseSettings();
        else if (BackKeyAllowed())
            OnOpenSettings();
    }

    private static Toggle ToggleRow(RectTransform parent, string name, string caption, float y)
    {
        var rect = UiParts.Rect(name, parent, 0, y, 300, 70);
        UiParts.Art(rect, "art/ui/panel");
        UiParts.Label(UiParts.Rect("Label", rect, -30, 0, 200, 50), caption, 26);
        var box = UiParts.Rect("Box", rect, 110, 0, 52, 52);
        UiParts.Art(box, "art/ui/button_grey");
        var check = UiParts.Icon(box, "art/icons/check", 0, 0, 44);
        return rect.GameObject.AddComponent<Toggle>(t => t.Graphic = check);
    }
}
