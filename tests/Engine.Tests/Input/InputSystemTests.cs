/*
 * Drives InputSystem through a scripted source and a headless host, one frame at a time. A test
 * queues presses, moves, releases or key taps on the source, calls Step so that the system takes
 * them in, and then reads touches, buttons and keys back. Down, up and ended states last for a
 * single frame, so the tests record their readings after each Step. xUnit builds a new instance
 * for each test, so the host and source fields are not shared between tests.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using InputQuery = Engine.Input.Input;

namespace Engine.Tests.Input;

public sealed class InputSystemTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ScriptedInputSource _source = new();

    public InputSystemTests() => InputSystem.Install(_host.Runtime, _source);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Looked up in the runtime at each use, so it relies on the constructor having installed the
    /// system.
    /// </summary>
    private InputSystem System => _host.Runtime.GetSystem<InputSystem>()!;

    [Fact]
    public void Mouse_acts_as_the_first_touch_through_press_drag_and_release()
    {
        var seen = new List<string>();
        // Packs one frame into "count:down/held/up:phase", so a fresh press reads
        // "1:True/True/False:Began". Once the touch is gone FindTouch gives null, and the phase
        // prints as nothing.
        void Record() => seen.Add($"{System.TouchCount}:{System.GetMouseButtonDown(0)}/{System.GetMouseButton(0)}/{System.GetMouseButtonUp(0)}:{System.FindTouch(0)?.Phase}");

        _source.Press(new Vector2(10, 10));
        _host.Step();
        Record();
        _source.MoveTo(new Vector2(30, 10));
        _host.Step();
        Record();
        // Steps without new input: the finger is still held, so its phase goes from Moved to
        // Stationary.
        _host.Step();
        Record();
        _source.Release();
        _host.Step();
        Record();
        // An ended touch can still be found in the frame of its release, though the count is
        // already 0. This further step shows that it is then gone.
        _host.Step();
        Record();

        Assert.Equal(["1:True/True/False:Began", "1:False/True/False:Moved", "1:False/True/False:Stationary", "0:False/False/True:Ended", "0:False/False/False:"], seen);
    }

    [Fact]
    public void Leaving_the_window_cancels_the_touch_without_a_release()
    {
        _source.Press(new Vector2(10, 10));
        _host.Step();
        _source.LeaveWindow();
        _host.Step();

        // The touch can be found in the frame that cancels it. The phase together with the missing
        // button-up tells a cancel from a normal release.
        Assert.Equal(TouchPhase.Canceled, System.FindTouch(0)?.Phase);
        Assert.False(System.GetMouseButtonUp(0));
    }

    [Fact]
    public void Back_key_is_down_for_one_frame_and_static_queries_read_the_current_runtime()
    {
        _source.TapKey(Key.Escape);
        var downs = new List<bool>();
        // The probe runs inside each frame, in PostLateUpdate, and so reads the static query while
        // the frame is under way. The tap was queued before the first step, hence true only in the
        // first of three.
        _host.Runtime.AddSystem(new ProbeSystem(() => downs.Add(InputQuery.BackPressed)));

        _host.Step(3);

        Assert.Equal([true, false, false], downs);
    }

    /// <summary>
    /// Each expected string stands for one frame, as "count:phase@position". An ended touch is
    /// still listed but no longer counted, hence "0:Ended". Two clicks queued together take turns:
    /// the second begins in frame 3, after the first has ended in frame 2.
    /// </summary>
    public static TheoryData<string, Action<ScriptedInputSource>, string[]> PressesBetweenTwoFrames => new()
    {
        { "a click", static s => s.Click(new Vector2(40, 60)), ["1:Began@<40, 60>", "0:Ended@<40, 60>", "0:"] },
        {
            "two clicks", static s => { s.Click(new Vector2(40, 60)); s.Click(new Vector2(90, 20)); },
            ["1:Began@<40, 60>", "0:Ended@<40, 60>", "1:Began@<90, 20>", "0:Ended@<90, 20>", "0:"]
        },
        { "a click of the second finger", static s => s.Click(new Vector2(40, 60), pointerId: 1), ["1:Began@<40, 60>", "0:Ended@<40, 60>", "0:"] },
    };

    [Theory]
    [MemberData(nameof(PressesBetweenTwoFrames))]
    public void A_tap_pressed_and_released_between_two_frames_begins_in_one_frame_and_ends_in_the_next_at_its_place(string what, Action<ScriptedInputSource> press, string[] expected)
    {
        var seen = new List<string>();
        press(_source);
        // Runs as many frames as there are expected strings. The closing "0:" of each case proves
        // that no touch is left over.
        for (var frame = 0; frame < expected.Length; frame++)
        {
            _host.Step();
            seen.Add($"{System.TouchCount}:" + string.Join(",", System.Touches.Select(static t => $"{t.Phase}@{t.Position}")));
        }

        Assert.True(expected.SequenceEqual(seen), $"{what}: {string.Join(" | ", seen)}");
    }

    [Fact]
    public void A_click_while_another_finger_is_held_leaves_that_finger_held()
    {
        _source.Press(new Vector2(10, 10), pointerId: 1);
        _host.Step();
        _source.Click(new Vector2(40, 60));
        _host.Step();
        // ToList runs the query now. Left lazy, it would be enumerated after the next step and
        // show that frame instead.
        var duringClick = System.Touches.Select(static t => (t.FingerId, t.Phase)).ToList();
        _host.Step();

        // Finger 0 is listed first although finger 1 was pressed a frame earlier; the comparison
        // depends on this order.
        Assert.Equal([(0, TouchPhase.Began), (1, TouchPhase.Stationary)], duringClick);
        Assert.Equal([(0, TouchPhase.Ended), (1, TouchPhase.Stationary)], System.Touches.Select(static t => (t.FingerId, t.Phase)));
        Assert.Equal(1, System.TouchCount);
    }

    [Fact]
    public void A_key_pressed_and_released_between_two_frames_is_down_and_held_for_one_frame_then_up()
    {
        _source.TapKey(Key.Escape);
        var seen = new List<string>();
        for (var frame = 0; frame < 3; frame++)
        {
            _host.Step();
            seen.Add($"{System.GetKeyDown(Key.Escape)}/{System.GetKey(Key.Escape)}/{System.GetKeyUp(Key.Escape)}");
        }

        Assert.Equal(["True/True/False", "False/False/True", "False/False/False"], seen);
    }

    [Theory]
    [InlineData(60, 5, SwipeDirection.Right)]
    [InlineData(-60, 5, SwipeDirection.Left)]
    [InlineData(5, 70, SwipeDirection.Up)]
    [InlineData(5, -70, SwipeDirection.Down)]
    [InlineData(30, 20, SwipeDirection.None)]
    public void SwipesAreClassifiedByTheirMainAxisOnceAThresholdIsPassed(float dx, float dy, SwipeDirection expected)
    {
        var detector = new SwipeDetector(50);
        var found = SwipeDirection.None;
        _source.Press(new Vector2(100, 100));
        _host.Step();
        detector.Update(System.Touches);
        // Cuts the drag into four equal moves. With dx = 60 the finger has gone 45 after the third
        // and passes 50 only with the fourth; with (30, 20) the whole way is about 36, so no swipe
        // is found.
        for (var step = 1; step <= 4; step++)
        {
            _source.MoveTo(new Vector2(100 + dx * step / 4, 100 + dy * step / 4));
            _host.Step();
            var swipe = detector.Update(System.Touches);
            if (swipe != SwipeDirection.None)
            {
                // Fails if one drag reports a second swipe. With dy = 70 the threshold is passed
                // at the third move (52.5), so the fourth must return None.
                Assert.Equal(SwipeDirection.None, found);
                found = swipe;
            }
        }

        Assert.Equal(expected, found);
    }

    private sealed class ProbeSystem(Action probe) : IFrameSystem
    {
        public FramePhase Phase => FramePhase.PostLateUpdate;

        public void Run(Runtime runtime) => probe();
    }
}
