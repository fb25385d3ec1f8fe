/*
 * Checks that presses too short to span a frame still reach the input system. The test starts a
 * private display, opens an XTest connection to it and runs the game for a fixed number of frames;
 * the frame callback first moves the pointer and later sends a key and a click. InputProbe runs
 * inside the game and records what InputSystem reports. The assertions afterwards compare those
 * records with the place and order of the events sent.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Backends.Raylib;
using Engine.Input;
using Engine.Logging;
using Engine.Tests.Support;
using RaylibApi = Raylib_cs.Raylib;

namespace Engine.Tests.Window;

/// <summary>A key and a click pressed and released in one go, as real X events between two frames, still reach the game: the key
/// as down for a frame, the click as a touch that begins at its place in one frame and ends in the next. The window has a display
/// of its own, so that other tests' windows and pointer cannot take the events.</summary>
[Collection(WindowCollection.Name)]
public class QuickPressWindowTests
{
    private const int Frames = 30;
    /// <summary>
    /// The pointer moves seven frames before the press, so it is already in place when the button
    /// goes down.
    /// </summary>
    private const int MoveFrame = 5;
    private const int PressFrame = 12;
    private const uint EscapeKeySym = 0xff1b;
    /// <summary>
    /// In window pixels from the top left, y down.
    /// </summary>
    private static readonly Vector2 ClickAt = new(120, 80);

    [WindowFact]
    public void A_key_and_a_click_pressed_and_released_between_two_frames_both_arrive()
    {
        var root = RepositoryRoot.Find();
        using var data = new TemporaryFolder("cc-quick-press-");
        // The display has to run before the connection and the window are opened. Using
        // declarations are released in reverse order, so the connection closes before the display
        // stops.
        using var display = PrivateDisplay.Start();
        using var x = XTest.Open(display.Name);
        var probe = new InputProbe();
        using (var window = new RaylibWindow(320, 240, "Quick presses"))
        using (var runtime = new Runtime(new RuntimeOptions { Seed = 1, ContentRoot = Path.Combine(root, "content"), DataFolder = data.Path, RenderBackend = window, Logger = new Logger() }))
        {
            InputSystem.Install(runtime, new RaylibInputSource(window));
            runtime.AddSystem(probe);
            new WindowHost(runtime, window) { FixedDelta = 1f / 60f }.Run(Frames, frame =>
            {
                // Pointer events take positions on the whole display, so the window's own position
                // is added to the click's place.
                var corner = RaylibApi.GetWindowPosition();
                if (frame == MoveFrame)
                    x.MovePointer((int)(corner.X + ClickAt.X), (int)(corner.Y + ClickAt.Y));
                if (frame == PressFrame)
                {
                    // Press and release are both sent within this one callback, so no frame runs
                    // between them.
                    x.PressAndReleaseKey(EscapeKeySym);
                    x.PressAndReleaseButton();
                }
            });
        }

        Assert.Single(probe.KeyDownFrames);
        // Touch positions count y from the bottom: 240 - 80 = 160.
        var expected = new Vector2(ClickAt.X, 240 - ClickAt.Y);
        Assert.Equal([TouchPhase.Began, TouchPhase.Ended], probe.Touches.Select(static t => t.Touch.Phase));
        Assert.All(probe.Touches, t => Assert.True(Vector2.Distance(expected, t.Touch.Position) < 1.5f, $"{t.Touch.Phase} at {t.Touch.Position}, not {expected}"));
        // The phases checked above guarantee two records, so both indices exist. The end must come
        // exactly one frame after the beginning, not in the same frame.
        Assert.Equal(probe.Touches[0].Frame + 1, probe.Touches[1].Frame);
    }

    /// <summary>Writes down, each frame after the input is read, whether Escape went down and the mouse's touch.</summary>
    private sealed class InputProbe : IFrameSystem
    {
        /// <summary>
        /// The probe's own count of its runs; only the difference between two recorded values is
        /// used.
        /// </summary>
        private int _frame;

        public List<int> KeyDownFrames { get; } = [];
        public List<(int Frame, Touch Touch)> Touches { get; } = [];
        public FramePhase Phase => FramePhase.PostLateUpdate;

        public void Run(Runtime runtime)
        {
            var input = runtime.GetSystem<InputSystem>()!;
            if (input.GetKeyDown(Key.Escape))
                KeyDownFrames.Add(_frame);
            // Phases between the beginning and the end are not recorded, so a touch held too long
            // shows up as a gap between the frame numbers.
            if (input.FindTouch(0) is { Phase: TouchPhase.Began or TouchPhase.Ended } touch)
                Touches.Add((_frame, touch));
            _frame++;
        }
    }

    /// <summary>Sends real input events to the X display, as a keyboard and a mouse would.</summary>
    private sealed class XTest : IDisposable
    {
        private readonly nint _display;

        private XTest(nint display) => _display = display;

        /// <summary>
        /// XOpenDisplay returns a null pointer when it fails; the assertion stops the test there,
        /// before that pointer reaches another X call.
        /// </summary>
        public static XTest Open(string name)
        {
            var display = XOpenDisplay(name);
            Assert.True(display != 0, "the X display could not be opened");
            return new XTest(display);
        }

        public void MovePointer(int x, int y)
        {
            // Screen -1 means the screen the pointer is on, and the last argument is a delay of
            // zero.
            XTestFakeMotionEvent(_display, -1, x, y, 0);
            // Xlib buffers requests. XSync sends them and waits until the server has handled them;
            // false keeps events already queued.
            XSync(_display, false);
        }

        public void PressAndReleaseKey(uint keySym)
        {
            // A key symbol names a key's meaning, while the fake event needs the keycode that this
            // display's keyboard map gives it.
            var code = XKeysymToKeycode(_display, keySym);
            XTestFakeKeyEvent(_display, code, true, 0);
            XTestFakeKeyEvent(_display, code, false, 0);
            XSync(_display, false);
        }

        public void PressAndReleaseButton()
        {
            // Button 1 is the primary button, normally the left one.
            XTestFakeButtonEvent(_display, 1, true, 0);
            XTestFakeButtonEvent(_display, 1, false, 0);
            XSync(_display, false);
        }

        public void Dispose() => XCloseDisplay(_display);

        [DllImport("libX11.so.6")]
        private static extern nint XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

        [DllImport("libX11.so.6")]
        private static extern int XCloseDisplay(nint display);

        /// <summary>
        /// Xlib's Bool is a C int, so the managed bool is marshalled as four bytes.
        /// </summary>
        [DllImport("libX11.so.6")]
        private static extern int XSync(nint display, [MarshalAs(UnmanagedType.Bool)] bool discard);

        /// <summary>
        /// A KeySym is an unsigned long in C, hence nuint, and a KeyCode is a single byte.
        /// </summary>
        [DllImport("libX11.so.6")]
        private static extern byte XKeysymToKeycode(nint display, nuint keySym);

        [DllImport("libXtst.so.6")]
        private static extern int XTestFakeKeyEvent(nint display, uint keycode, [MarshalAs(UnmanagedType.Bool)] bool isPress, nuint delay);

        [DllImport("libXtst.so.6")]
        private static extern int XTestFakeButtonEvent(nint display, uint button, [MarshalAs(UnmanagedType.Bool)] bool isPress, nuint delay);

        [DllImport("libXtst.so.6")]
        private static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);
    }
}
