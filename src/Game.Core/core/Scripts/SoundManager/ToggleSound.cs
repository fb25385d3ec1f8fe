using Engine.UI;

namespace SoundManager;

/// <summary>Plays one sound when the toggle on the same object turns on and another when it turns off;
/// it starts listening only after a few frames, so the screen's own set-up makes no sound.</summary>
public class ToggleSound : Component
{
    private Toggle? _toggle;
    private bool _wasOn;
    private int _currentFrame = -1;
    private bool _initialized;

    public string? SelectedSoundId { get; set; }
    public string? DeselectedSoundId { get; set; }
    public int FrameToInitialize { get; set; } = 2;

    protected override void Awake() => _toggle = GetComponent<Toggle>();

    protected override void Update()
    {
        if (_initialized || _toggle is null)
            return;
        _currentFrame++;
        if (_currentFrame < FrameToInitialize)
            return;
        _initialized = true;
        _wasOn = _toggle.IsOn;
        _toggle.OnValueChanged.AddListener(PlaySound);
    }

    protected override void OnDestroy() => _toggle?.OnValueChanged.RemoveListener(PlaySound);

    public void PlaySound(bool isOn)
    {
        if (Enabled && SoundManager.Existing is { } manager)
        {
            var id = isOn && !_wasOn ? SelectedSoundId : !isOn && _wasOn ? DeselectedSoundId : null;
            if (!string.IsNullOrEmpty(id))
                manager.Play(id, false, 0, false, 1);
        }
        _wasOn = isOn;
    }
}
