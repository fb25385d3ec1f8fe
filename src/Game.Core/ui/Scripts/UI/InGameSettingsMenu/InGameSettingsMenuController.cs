using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Input;
using Engine.Routines;
using Engine.UI;
using SoundType = SoundManager.SoundManager.SoundType;

namespace Common;

/// <summary>The in-level settings menu: opened by the HUD's settings button or the back key (Escape) when no popup is open over the level, it pauses the board while
/// its column of buttons (sound and music mute toggles, Quit) flies out of the settings button one after another, each
/// overshooting a little further; the settings button or the back key flies them back and closes it.
/// Quit's confirmation says what quitting costs (a life, a win streak, an event's progress) before the level's quit callback runs.</summary>
public sealed partial class InGameSettingsMenuController : Component
{
    public const string ObjectName = "InGameSettingsScreen";
    public const string OpenTrigger = "OPEN";
    public const string CloseTrigger = "CLOSE";

    /// <summary>Canvas units per world unit: the level's camera shows ten world units over the canvas's 960.</summary>
    public const float WorldUnit = 96f;

    /// <summary>The layout's anchored units are those of a canvas twice this one's height.</summary>
    public const float AnchoredUnit = 0.5f;

    private readonly Dictionary<SettingsButtonType, Vector2> _restPositions = [];
    private Action? _quitCallback;
    private Action? _onOpenSettings;
    private Action? _onCloseSettings;
    private bool _quitting;

    public enum SettingsButtonType { NONE = 0, SETTINGS = 1, SFX = 2, MUSIC = 3, QUIT = 4 }

    public enum AnimationState { REST = 0, OPEN = 1, CLOSE = 2 }

    public sealed record SettingsButton(SettingsButtonType Type, RectTransform Rect);

    public GameObject? Parent { get; set; }
    public GameObject? ButtonsParent { get; set; }
    public RectTransform? ButtonsParentRect { get; set; }
    public GameObject? QuitPanel { get; set; }
    public QuitPanelController? QuitPanels { get; set; }
    public QuitPanelController? QuitPanelsAlternate { get; set; }
    public Toggle? MusicToggle { get; set; }
    public Toggle? SfxToggle { get; set; }
    public Button? InGameSettingsButton { get; set; }
    public RectTransform? InGameSettingsRectTrans { get; set; }
    public RectTransform? MenuSettingsButtonRectTrans { get; set; }
    public Button? MenuSettingsButton { get; set; }
    public Button? QuitButton { get; set; }
    public Button? ConfirmQuitButton { get; set; }
    public Animator? Animator { get; set; }
    public AnimatorStateHandler? AnimatorStateHandler { get; set; }
    public List<SettingsButton> SettingsButtons { get; } = [];
    public bool DoCodeSetupAndAnimations { get; set; } = true;
    public float VerticalSpacing { get; set; } = 200;
    public float MoveSpeed { get; set; } = 20;
    public float AnimateInDelay { get; set; } = 0.1f;
    public float OverShootDist { get; set; } = 0.2f;

    /// <summary>Whether the back key is the menu's to answer; the end-of-level dialogs take it away.</summary>
    public Func<bool> BackKeyAllowed { get; set; } = () => true;

    public static InGameSettingsMenuController? Instance => Runtime.CurrentOrNull?.Singletons.Get<InGameSettingsMenuController>();

    public bool IsOpen => Parent is { ActiveSelf: true };
    public bool IsClosing { get; private set; }

    /// <summary>Open with every button flown into the column, so that they take taps.</summary>
    public bool IsSettled => IsOpen && !IsClosing && MenuSettingsButton?.Interactable != false;
    public bool IsQuitPanelShown => QuitPanel is { ActiveSelf: true } || QuitPanelsAlternate is { GameObject.ActiveSelf: true };

    /// <summary>The quit confirmation that a Quit click opened: the alternate one or the normal one.</summary>
    public QuitPanelController? ShownQuitPanels => QuitPanelsAlternate is { GameObject.ActiveSelf: true } alternate ? alternate : QuitPanels;

    /// <summary>Where a flying button rests, off to the side of the settings button (canvas units from the settings button).</summary>
    public Vector2? RestPosition(SettingsButtonType type) => _restPositions.TryGetValue(type, out var rest) ? rest : null;

    /// <summary>Finds its HUD button's rectangle and the entries' parts, listens to the mute toggles, and starts closed.</summary>
    public void Init(Button inGameSettingsButton)
    {
        InGameSettingsButton = inGameSettingsButton;
        InGameSettingsRectTrans = inGameSettingsButton.GetComponent<RectTransform>();
        InGameSettingsButton.Interactable = false;
        InGameSettingsButton.OnClick.AddListener(OnOpenSettings);
        var sounds = SoundManager.SoundManager.Existing;
        MusicToggle?.SetIsOnWithoutNotify(sounds is not null && !sounds.GetSoundTypeOnOff(SoundType.Music));
        SfxToggle?.SetIsOnWithoutNotify(sounds is not null && !sounds.GetSoundTypeOnOff(SoundType.SoundEffect));
        MusicToggle?.OnValueChanged.AddListener(isOn => SoundManager.SoundManager.Existing?.SetSoundTypeOnOff(SoundType.Music, !isOn));
        SfxToggle?.OnValueChanged.AddListener(isOn => SoundManager.SoundManager.Existing?.SetSoundTypeOnOff(SoundType.SoundEffect, !isOn));
        ButtonsParent?.SetActive(true);
        HideQuitPanels();
        AnimatorStateHandler?.AddListener((int)AnimationState.REST, OnRest);
        Parent?.SetActive(false);
    }

    public void SetUp(Action quitCallback)
    {
        _quitCallback = quitCallback;
        InGameSettingsButton?.Interactable = true;
    }

    public void AddSettingsOpenListener(Action callback) => _onOpenSettings = callback;

    public void AddSettingsCloseListener(Action callback) => _onCloseSettings = callback;

    public void OnOpenSettings()
    {
        if (IsClosing || _quitting)
            return;
        StopAllRoutines();
        SetSettingsButtonsInteractable(false);
        Parent?.SetActive(true);
        ButtonsParent?.SetActive(true);
        HideQuitPanels();
        _onOpenSettings?.Invoke();
        Animator?.SetTrigger(OpenTrigger);
        if (!DoCodeSetupAndAnimations)
        {
            SetSettingsButtonsInteractable(true);
            return;
        }
        LayOut();
        StartRoutine(AnimateIn());
    }

    public void OnCloseSettings()
    {
        if (!IsOpen || IsClosing || _quitting)
            return;
        IsClosing = true;
        SetSettingsButtonsInteractable(false);
        HideQuitPanels();
        StopAllRoutines();
        _onCloseSettings?.Invoke();
        if (DoCodeSetupAndAnimations)
            for (var i = 0; i < SettingsButtons.Count; i++)
                StartRoutine(Fly(i, flyIn: false, isLast: false));
        if (Animator is null)
            OnRest();
        else
            Animator.SetTrigger(CloseTrigger);
    }

    /// <summary>Quit: the column makes way for the quit confirmation, which starts on the life at stake.</summary>
    public void OnClickQuit()
    {
        ButtonsParent?.SetActive(false);
        var panels = WinStreakManager.Instance?.UseAlternateSystem == true && QuitPanelsAlternate is not null ? QuitPanelsAlternate : QuitPanels;
        panels?.OnOpen();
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

    /// <summary>The back key closes the open menu; else it leaves a popup open over the level (a quick shop, the shop it opened);
    /// else it opens the menu. The end-of-level dialogs keep it from doing any of these.</summary>
    protected override void Update()
    {
        if (!Input.BackPressed || _quitting || BackKeyPress.IsHeld(Runtime))
            return;
        if (IsOpen)
        {
            if (BackKeyPress.TryClaim(Runtime))
                OnCloseSettings();
            return;
        }
        if (BackKeyAllowed() && !DialogBackKey.AnswerTopDialog(Runtime, "Level") && BackKeyPress.TryClaim(Runtime))
            OnOpenSettings();
    }

    /// <summary>The animator came back to rest after a close: the menu hides. (It also enters rest when it first runs.)</summary>
    private void OnRest()
    {
        if (!IsClosing)
            return;
        SetSettingsButtonsInteractable(true);
        Parent?.SetActive(false);
        IsClosing = false;
    }

    private void HideQuitPanels()
    {
        QuitPanels?.Hide();
        QuitPanelsAlternate?.Hide();
    }

    private void SetSettingsButtonsInteractable(bool interactable)
    {
        InGameSettingsButton?.Interactable = interactable;
        MenuSettingsButton?.Interactable = interactable;
    }

    /// <summary>The column sits on the HUD's settings button, which its settings entry covers; the others rest at their own x,
    /// stacked above it.</summary>
    private void LayOut()
    {
        if (InGameSettingsRectTrans is null || ButtonsParentRect?.ParentRect is not { } parent)
            return;
        var area = parent.CanvasRect;
        var hud = InGameSettingsRectTrans.CanvasRect;
        ButtonsParentRect.AnchoredPosition = new Vector2(hud.Left + hud.Width / 2 - (area.Left + area.Width / 2), hud.Top + hud.Height / 2 - (area.Top + area.Height / 2));
        var size = new Vector2(hud.Width, hud.Height);
        var settingsY = MenuSettingsButtonRectTrans?.AnchoredPosition.Y ?? 0;
        for (var i = 0; i < SettingsButtons.Count; i++)
        {
            var (type, rect) = SettingsButtons[i];
            rect.SizeDelta = size;
            if (type == SettingsButtonType.SETTINGS)
                rect.AnchoredPosition = Vector2.Zero;
            else if (type is SettingsButtonType.SFX or SettingsButtonType.MUSIC or SettingsButtonType.QUIT)
            {
                var rest = new Vector2(rect.AnchoredPosition.X, settingsY + VerticalSpacing * AnchoredUnit * i);
                rect.AnchoredPosition = rest;
                _restPositions[type] = rest;
            }
        }
    }

    private IEnumerator AnimateIn()
    {
        for (var i = 0; i < SettingsButtons.Count; i++)
        {
            StartRoutine(Fly(i, flyIn: true, isLast: i == SettingsButtons.Count - 1));
            if (i < SettingsButtons.Count - 1)
                yield return new WaitForSeconds(AnimateInDelay);
        }
    }

    /// <summary>One button's flight between its resting place and its place in the column over the settings button, along a
    /// curve that overshoots the column by <see cref="OverShootDist"/> per place down the list.</summary>
    private IEnumerator Fly(int index, bool flyIn, bool isLast)
    {
        var (type, rect) = SettingsButtons[index];
        if (type is SettingsButtonType.SETTINGS or SettingsButtonType.NONE || !_restPositions.TryGetValue(type, out var rest))
        {
            if (isLast)
                SetSettingsButtonsInteractable(true);
            yield break;
        }
        var settingsX = MenuSettingsButtonRectTrans?.AnchoredPosition.X ?? rest.X;
        var turn = new Vector3(settingsX, rest.Y, 0);
        var control = new Vector3(settingsX - OverShootDist * WorldUnit * index, rest.Y, 0);
        var (start, end) = flyIn ? (new Vector3(rest, 0), turn) : (turn, new Vector3(rest, 0));
        var curve = new BezierCurve(start, control, end);
        var duration = Vector3.Distance(start, end) / (MoveSpeed * WorldUnit);
        var elapsed = 0f;
        while (true)
        {
            elapsed += Runtime.Time.DeltaTime;
            var t = duration <= 0 ? 1 : Math.Clamp(elapsed / duration, 0, 1);
            if (t >= 1)
                break;
            var at = curve.GetPosition(t);
            rect.AnchoredPosition = new Vector2(at.X, at.Y);
            yield return null;
        }
        rect.AnchoredPosition = new Vector2(end.X, end.Y);
        if (isLast)
            SetSettingsButtonsInteractable(true);
    }
}
