using Engine.Logging;

namespace Engine.Input;

/// <summary>A clipboard held by the runtime, for runs without a window (no system clipboard to reach).</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; private set; } = "";

    public void SetText(string text)
    {
        Text = text;
        Log.Debug("[Clipboard] " + text.Length + " characters copied");
    }

    /// <summary>The runtime's clipboard: the window's when one was registered, else one kept in memory.</summary>
    public static IClipboard For(Runtime runtime) => runtime.Singletons.GetOrAdd<IClipboard>(static () => new MemoryClipboard());
}
