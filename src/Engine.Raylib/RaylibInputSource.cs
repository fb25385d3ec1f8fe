using System.Numerics;
using System.Text;
using Engine.Input;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Engine.Backends.Raylib;

/// <summary>Reads the window's mouse, touches, keyboard and typed characters, the pointers in the window's picture. The mouse is
/// pointer 0, off the screen over the bars around the picture; Escape is the back key, so it no longer closes the window. Key
/// presses come from the window's queue, and where the window system tells every mouse press and release, they reach the input
/// system in order, so that neither a key nor a click pressed and released between two frames is lost.</summary>
public sealed class RaylibInputSource : IInputSource
{
    private static readonly Dictionary<Key, KeyboardKey> KeyMap = BuildKeyMap();
    private static readonly Dictionary<KeyboardKey, Key> KeysByRaylibKey = KeyMap.ToDictionary(static pair => pair.Value, static pair => pair.Key);
    private readonly StringBuilder _typed = new();
    private readonly RaylibWindow _window;
    private readonly X11MouseButtonEvents? _buttonEvents;
    private readonly List<bool> _buttonChanges = [];
    private bool _mouseHeld;
    private bool _buttonHeld;

    public RaylibInputSource(RaylibWindow window)
    {
        _window = window;
        _buttonEvents = window.MouseButtonEvents;
        RaylibApi.SetExitKey(KeyboardKey.Null);
    }

    public void Read(InputSample into)
    {
        into.Clear();
        var picture = _window.Picture;
        var mouse = RaylibApi.GetMousePosition();
        var onScreen = RaylibApi.IsCursorOnScreen() && picture.Contains((int)mouse.X, (int)mouse.Y);
        var mousePosition = new Vector2(mouse.X - picture.Left, picture.Bottom - mouse.Y);
        var buttonDown = IsLeftButtonDown(into, onScreen, mousePosition);
        var touchCount = RaylibApi.GetTouchPointCount();
        if (touchCount > 0)
        {
            for (var i = 0; i < touchCount; i++)
            {
                var p = RaylibApi.GetTouchPosition(i);
                into.Pointers.Add(new RawPointer(i, new Vector2(p.X - picture.Left, picture.Bottom - p.Y)));
            }
        }
        else if (buttonDown && onScreen)
            into.Pointers.Add(new RawPointer(0, mousePosition));
        else if (_mouseHeld && !onScreen)
            into.CanceledPointers.Add(0);
        _mouseHeld = into.Pointers.Count > 0;
        into.HoverPosition = onScreen ? mousePosition : null;
        foreach (var (key, raylibKey) in KeyMap)
            if (RaylibApi.IsKeyDown(raylibKey))
                into.KeysHeld.Add(key);
        for (var pressed = RaylibApi.GetKeyPressed(); pressed != 0; pressed = RaylibApi.GetKeyPressed())
            if (KeysByRaylibKey.TryGetValue((KeyboardKey)pressed, out var key))
                into.KeysPressed.Add(key);
        _typed.Clear();
        for (var c = RaylibApi.GetCharPressed(); c != 0; c = RaylibApi.GetCharPressed())
            _typed.Append(char.ConvertFromUtf32(c));
        into.TypedText = _typed.ToString();
    }

    /// <summary>Whether the left button is down now. With the window system's button events it also reports each press and release
    /// over the picture since the last frame, at the mouse's place; raylib alone tells only the state after its last poll.</summary>
    private bool IsLeftButtonDown(InputSample into, bool onScreen, Vector2 mousePosition)
    {
        if (_buttonEvents is null)
            return RaylibApi.IsMouseButtonDown(MouseButton.Left);
        _buttonChanges.Clear();
        _buttonEvents.Read(_buttonChanges);
        foreach (var press in _buttonChanges)
        {
            // Off the picture a press is not ours, and one held there is canceled.
            if (!onScreen)
                _buttonHeld = false;
            else if (press != _buttonHeld)
            {
                _buttonHeld = press;
                into.PointerEvents.Add(new PointerEvent(0, mousePosition, press));
            }
        }
        return _buttonHeld;
    }

    private static Dictionary<Key, KeyboardKey> BuildKeyMap()
    {
        var map = new Dictionary<Key, KeyboardKey>
        {
            [Key.Escape] = KeyboardKey.Escape,
            [Key.Enter] = KeyboardKey.Enter,
            [Key.Backspace] = KeyboardKey.Backspace,
            [Key.Delete] = KeyboardKey.Delete,
            [Key.Tab] = KeyboardKey.Tab,
            [Key.Space] = KeyboardKey.Space,
            [Key.Left] = KeyboardKey.Left,
            [Key.Right] = KeyboardKey.Right,
            [Key.Up] = KeyboardKey.Up,
            [Key.Down] = KeyboardKey.Down,
            [Key.LeftShift] = KeyboardKey.LeftShift,
            [Key.LeftControl] = KeyboardKey.LeftControl,
        };
        for (var i = 0; i < 12; i++)
            map[Key.F1 + i] = KeyboardKey.F1 + i;
        for (var i = 0; i < 10; i++)
            map[Key.Alpha0 + i] = KeyboardKey.Zero + i;
        for (var i = 0; i < 26; i++)
            map[Key.A + i] = KeyboardKey.A + i;
        return map;
    }
}
