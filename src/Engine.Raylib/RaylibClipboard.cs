/*
 * Hands clipboard reads and writes straight to raylib, keeping no copy.
 */
using Engine.Input;
using RaylibApi = Raylib_cs.Raylib;

namespace Engine.Backends.Raylib;

/// <summary>The desktop's clipboard, through the window.</summary>
public sealed class RaylibClipboard : IClipboard
{
    /// <summary>
    /// A null from raylib becomes empty text.
    /// </summary>
    public string Text => RaylibApi.GetClipboardText_() ?? "";

    public void SetText(string text) => RaylibApi.SetClipboardText(text);
}
