using Engine.UI;

namespace Common;

/// <summary>The on-screen debug toast: one text on its band, shown for a few seconds, then hidden. The newest instance is the one shown.</summary>
public sealed class DebugText : Component
{
    public const float SHOW_TIME = 3.0f;

    public TextElement? _text;
    public float _showTimeRemaining;

    public static DebugText? Instance => Runtime.CurrentOrNull?.Singletons.Get<DebugText>();

    public string Shown => _text is { } text && GameObject.ActiveSelf ? text.Text : "";

    /// <summary>Shows the text for the time (seconds); only with the developer switch on.</summary>
    public void Show(string text, float showTime = SHOW_TIME)
    {
        if (_text is null || !DebugMode.IsDebugMode(Runtime))
            return;
        _text.Text = text;
        _showTimeRemaining = showTime;
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);

    protected override void Awake()
    {
        Runtime.Singletons.Register(this);
        Hide();
    }

    protected override void Update()
    {
        _showTimeRemaining -= Runtime.Time.DeltaTime;
        if (_showTimeRemaining <= 0)
            Hide();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Runtime.Singletons.Unregister(this);
    }
}
