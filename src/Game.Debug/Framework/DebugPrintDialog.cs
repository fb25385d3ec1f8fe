using Engine.Input;
using Engine.Logging;
using Engine.UI;

namespace Common;

/// <summary>The on-screen debug print: a list of numbered messages over every scene, opened from the debug menu or with F1.
/// It posts the game's warnings and errors as they are logged (from any thread; they show in the next frame), keeping the
/// newest <see cref="_messageLimit"/>.</summary>
public sealed class DebugPrintDialog : Component, ILogSink
{
    public const float LineHeight = 20;

    public Canvas? _canvas;
    public Key _debugKey = Key.F1;
    public ScrollRect? _loggerScrollRect;
    public RectTransform? _contentTrans;
    public int _messageLimit = 30;
    public int _numerification = 1;

    private readonly Queue<(string Message, LogLevel Type)> _logged = new();

    public static DebugPrintDialog? Instance => Runtime.CurrentOrNull?.Singletons.Get<DebugPrintDialog>();

    public bool IsShown => _canvas is { GameObject.ActiveSelf: true };

    public IReadOnlyList<string> Lines => _contentTrans?.Transform.Children.Select(static c => c.GameObject.GetComponent<TextElement>()?.Text ?? "").ToList() ?? [];

    /// <summary>Adds "(number) message" at the end of the list; past the limit the first line goes.</summary>
    public void PostMessage(string message)
    {
        if (_contentTrans is null)
            return;
        var line = DebugUi.Text(_contentTrans, "DebugPrintLine", string.Format(System.Globalization.CultureInfo.InvariantCulture, "({0}) {1}", _numerification++, message), 0, 0, _contentTrans.SizeDelta.X - 10, LineHeight, 14);
        line.Settings = line.Settings with { Wrap = false };
        while (_contentTrans.Transform.ChildCount > Math.Max(_messageLimit, 0))
        {
            var first = _contentTrans.Transform.GetChild(0);
            first.SetParent(null, false);
            Destroy(first.GameObject);
        }
        LayOut();
    }

    public void LogMessage(string message, LogLevel messageType) => PostMessage("[" + messageType + "] " + RichTextStripper.Strip(message));

    public void Show() => _canvas?.GameObject.SetActive(true);

    public void Hide() => _canvas?.GameObject.SetActive(false);

    public void Toggle()
    {
        if (IsShown)
            Hide();
        else
            Show();
    }

    public void Clear()
    {
        if (_contentTrans is null)
            return;
        foreach (var child in _contentTrans.Transform.Children.ToList())
        {
            child.SetParent(null, false);
            Destroy(child.GameObject);
        }
        LayOut();
    }

    void ILogSink.Write(in LogEntry entry)
    {
        if (entry.Level < LogLevel.Warning)
            return;
        lock (_logged)
            _logged.Enqueue((entry.Message, entry.Level));
    }

    protected override void Awake()
    {
        Runtime.Singletons.Register(this);
        Runtime.Logger.AddSink(this);
    }

    protected override void Update()
    {
        while (TryTakeLogged(out var logged))
            LogMessage(logged.Message, logged.Type);
        if (Input.GetKeyDown(_debugKey))
            Toggle();
    }

    protected override void OnDestroy()
    {
        Runtime.Logger.RemoveSink(this);
        if (Instance == this)
            Runtime.Singletons.Unregister(this);
    }

    private bool TryTakeLogged(out (string Message, LogLevel Type) logged)
    {
        lock (_logged)
            return _logged.TryDequeue(out logged);
    }

    /// <summary>Stacks the lines from the content's top, sizes the content to them and scrolls to the newest.</summary>
    private void LayOut()
    {
        var lines = _contentTrans!.Transform.Children.ToList();
        _contentTrans.SizeDelta = _contentTrans.SizeDelta with { Y = lines.Count * LineHeight };
        for (var i = 0; i < lines.Count; i++)
        {
            if (lines[i].GameObject.GetComponent<RectTransform>() is { } rect)
                rect.AnchoredPosition = new System.Numerics.Vector2(0, (lines.Count / 2f - i - 0.5f) * LineHeight);
        }
        if (_loggerScrollRect is not null)
            _loggerScrollRect.VerticalNormalizedPosition = 0;
    }
}
