/*
 * Pins the order of Start and Update for four objects, A to D, while they are switched off and on
 * in the middle of frames. Each case is a small script: BuildActors makes the objects, Parse
 * splits every step, and Apply carries out its verb when the named actor reaches the named call.
 * The actors write "frame:name.call" to one shared list, which is compared with the expected calls
 * after stepping. Starts are checked in three settings: inside a normal frame, in shares run
 * before the first frame, and spread over several steps by FrameShare.
 */
using Engine.Hosting;

namespace Engine.Tests.Core;

/// <summary>Objects switched off and on again keep their place in the order of Start and Update: the order they were made in,
/// whenever and in whatever order they come back.</summary>
public class UpdateOrderTests
{
    /// <summary>
    /// Whether a returning object still gets its call in the same frame depends on whether its
    /// place in the order has been passed. With "2 A.Update: C on", C stands behind A and so
    /// updates in frame 2; with "2 C.Update: B on", B's turn is over and it waits for frame 3.
    /// Starts follow the same rule within their own pass, which ends before the first Update:
    /// objects switched on in 1 A.Update start in frame 2. An object that has started once gets no
    /// second Start.
    /// </summary>
    public static TheoryData<string, string, string[], string[]> Cases => new()
    {
        // case; objects built inactive; "frame actor.call: target verb" steps; the Start and Update calls of frames 1 to 3
        {
            "off for a frame, back in its own place", "", ["1 A.Update: C off", "2 A.Update: C on"],
            [
                "1:A.Start", "1:B.Start", "1:C.Start", "1:D.Start", "1:A.Update", "1:B.Update", "1:D.Update",
                "2:A.Update", "2:B.Update", "2:C.Update", "2:D.Update",
                "3:A.Update", "3:B.Update", "3:C.Update", "3:D.Update",
            ]
        },
        {
            "switched on by one behind it, it waits for the next frame", "", ["1 A.Update: B off", "2 C.Update: B on"],
            [
                "1:A.Start", "1:B.Start", "1:C.Start", "1:D.Start", "1:A.Update", "1:C.Update", "1:D.Update",
                "2:A.Update", "2:C.Update", "2:D.Update",
                "3:A.Update", "3:B.Update", "3:C.Update", "3:D.Update",
            ]
        },
        {
            "disabled and enabled again before its turn, it updates once", "",
            ["2 A.Update: C disable", "2 B.Update: C enable", "2 B.Update: C disable", "2 B.Update: C enable"],
            [
                "1:A.Start", "1:B.Start", "1:C.Start", "1:D.Start", "1:A.Update", "1:B.Update", "1:C.Update", "1:D.Update",
                "2:A.Update", "2:B.Update", "2:C.Update", "2:D.Update",
                "3:A.Update", "3:B.Update", "3:C.Update", "3:D.Update",
            ]
        },
        {
            "built inactive and switched on in reverse, they start in the order made", "BC", ["1 A.Update: C on", "1 A.Update: B on"],
            [
                "1:A.Start", "1:D.Start", "1:A.Update", "1:D.Update",
                "2:B.Start", "2:C.Start", "2:A.Update", "2:B.Update", "2:C.Update", "2:D.Update",
                "3:A.Update", "3:B.Update", "3:C.Update", "3:D.Update",
            ]
        },
        {
            "switched on during the starts, the one behind starts in the same frame, the one ahead in the next", "BC",
            ["1 A.Start: C on", "1 D.Start: B on"],
            [
                "1:A.Start", "1:C.Start", "1:D.Start", "1:A.Update", "1:C.Update", "1:D.Update",
                "2:B.Start", "2:A.Update", "2:B.Update", "2:C.Update", "2:D.Update",
                "3:A.Update", "3:B.Update", "3:C.Update", "3:D.Update",
            ]
        },
        {
            "under a parent switched off and on, in its own place", "", ["1 D.Update: B parent off", "2 D.Update: B parent on"],
            [
                "1:A.Start", "1:B.Start", "1:C.Start", "1:D.Start", "1:A.Update", "1:B.Update", "1:C.Update", "1:D.Update",
                "2:A.Update", "2:C.Update", "2:D.Update",
                "3:A.Update", "3:B.Update", "3:C.Update", "3:D.Update",
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Objects_start_and_update_in_the_order_they_were_made(string scenario, string builtInactive, string[] steps, string[] expected)
    {
        using var host = new HeadlessHost();
        var log = BuildActors(builtInactive, steps);

        host.Step(3);

        // Comparing by hand puts the scenario and the whole log into the failure message.
        Assert.True(expected.SequenceEqual(log), $"{scenario}: {string.Join(", ", log)}");
    }

    /// <summary>
    /// Starts run ahead of the first frame are logged as frame 0. In the second case A, C and D
    /// take one share each, and the fourth call reports the end although B was switched on by D:
    /// B's place had been passed, so its Start falls to frame 1.
    /// </summary>
    public static TheoryData<string, string, string[], int, string[]> SharedStartCases => new()
    {
        // case; objects built inactive; "frame actor.call: target verb" steps (frame 0: the shares); calls until no Start waits;
        // the Start and Update calls of the shares and of frame 1
        {
            "one Start a share, no Update before the first frame", "", [], 5,
            ["0:A.Start", "0:B.Start", "0:C.Start", "0:D.Start", "1:A.Update", "1:B.Update", "1:C.Update", "1:D.Update"]
        },
        {
            "switched on during the shares, the one behind starts in them, the one ahead in the first frame", "BC",
            ["0 A.Start: C on", "0 D.Start: B on"], 4,
            ["0:A.Start", "0:C.Start", "0:D.Start", "1:B.Start", "1:A.Update", "1:B.Update", "1:C.Update", "1:D.Update"]
        },
        {
            "switched off during the shares before its turn, it starts when it is back", "",
            ["0 A.Start: C off", "1 A.Update: C on"], 4,
            ["0:A.Start", "0:B.Start", "0:D.Start", "1:A.Update", "1:B.Update", "1:D.Update", "2:C.Start", "2:A.Update", "2:B.Update", "2:C.Update", "2:D.Update"]
        },
    };

    [Theory]
    [MemberData(nameof(SharedStartCases))]
    public void Starts_run_in_shares_before_the_first_frame_as_that_frame_would_run_them(string scenario, string builtInactive, string[] steps, int calls, string[] expected)
    {
        using var host = new HeadlessHost();
        var log = BuildActors(builtInactive, steps);

        // Counting begins at one because the last call, which returns true and ends the loop,
        // never reaches the body. Four waiting Starts therefore give five calls: four that run one
        // Start each and one that finds none left.
        var made = 1;
        // A budget of zero still runs one Start a call; otherwise the loop would never end.
        while (!host.Runtime.RunStartsFor(TimeSpan.Zero))
            made++;
        // A second frame is stepped only if the case lists calls for it, since its Updates would
        // otherwise follow the expected ones in the log and break the comparison.
        host.Step(expected.Any(static call => call.StartsWith("2:", StringComparison.Ordinal)) ? 2 : 1);

        Assert.True(expected.SequenceEqual(log), $"{scenario}: {string.Join(", ", log)}");
        Assert.Equal(calls, made);
    }

    /// <summary>
    /// With a share of zero one frame stretches over several steps, and its number stays at 1
    /// meanwhile. The first three steps run the Starts of A, B and C; the next three cover D's
    /// Start and the Updates of frames 1 and 2.
    /// </summary>
    [Fact]
    public void A_frame_with_a_share_runs_a_share_of_its_Starts_a_step_and_its_Updates_after_the_last()
    {
        using var host = new HeadlessHost();
        host.Runtime.FrameShare = TimeSpan.Zero;
        var log = BuildActors("", []);

        host.Step(3);
        Assert.Equal(["1:A.Start", "1:B.Start", "1:C.Start"], log);
        host.Step(3);

        Assert.Equal(
            ["1:A.Start", "1:B.Start", "1:C.Start", "1:D.Start", "1:A.Update", "1:B.Update", "1:C.Update", "1:D.Update", "2:A.Update", "2:B.Update", "2:C.Update", "2:D.Update"],
            log);
    }

    /// <summary>Objects A to D, each with an actor under a parent of its own, those named in <paramref name="builtInactive"/> switched
    /// off; answers the log their calls write to.</summary>
    private static List<string> BuildActors(string builtInactive, string[] steps)
    {
        var log = new List<string>();
        var actors = new Dictionary<string, Actor>();
        foreach (var name in new[] { "A", "B", "C", "D" })
        {
            // A parent for each object lets "parent off" reach that object alone and leave the
            // other three running.
            var parent = new GameObject(name + " parent");
            var gameObject = new GameObject(name, parent.Transform);
            // Switched off before the actor is added, so the component is never active before a
            // step turns it on. An empty string contains none of the names and leaves all four
            // active.
            if (builtInactive.Contains(name))
                gameObject.SetActive(false);
            actors[name] = gameObject.AddComponent<Actor>(a => a.Log = log);
        }
        // Steps are attached only after the four actors exist, because an early one may target a
        // later one, as A does with C. Steps for the same call run in the order written, which the
        // disable and enable case relies on.
        foreach (var step in steps)
        {
            var (frame, actor, call, target, verb) = Parse(step);
            var targetActor = actors[target];
            actors[actor].Actions.Add((frame, call, () => Apply(targetActor, verb)));
        }
        return log;
    }

    private static (int Frame, string Actor, string Call, string Target, string Verb) Parse(string step)
    {
        // "1 D.Update: B parent off" splits into "1 D.Update" and "B parent off". The limit of two
        // parts in the second split keeps "parent off" together as one verb.
        var (when, what) = (step.Split(": ")[0].Split(' '), step.Split(": ")[1].Split(' ', 2));
        var (actor, call) = (when[1].Split('.')[0], when[1].Split('.')[1]);
        return (int.Parse(when[0]), actor, call, what[0], what[1]);
    }

    private static void Apply(Actor target, string verb)
    {
        switch (verb)
        {
            case "off": target.GameObject.SetActive(false); break;
            case "on": target.GameObject.SetActive(true); break;
            // Switches only the component, while "off" switches the object that carries it.
            case "disable": target.Enabled = false; break;
            case "enable": target.Enabled = true; break;
            case "parent off": target.Transform.Parent!.GameObject.SetActive(false); break;
            case "parent on": target.Transform.Parent!.GameObject.SetActive(true); break;
            default: throw new ArgumentException($"unknown verb '{verb}'", nameof(verb));
        }
    }

    private sealed class Actor : Component
    {
        public List<string> Log { get; set; } = [];
        public List<(int Frame, string Call, Action Act)> Actions { get; } = [];

        protected internal override void Start() => Run(nameof(Start));

        protected internal override void Update() => Run(nameof(Update));

        private void Run(string call)
        {
            var frame = Runtime.Time.FrameCount;
            // Logged before the actions run, so an actor's own call stands ahead of any call its
            // actions set off.
            Log.Add($"{frame}:{Name}.{call}");
            // An action must not add to Actions, as changing the list during this loop would
            // throw.
            foreach (var (at, on, act) in Actions)
                if (at == frame && on == call)
                    act();
        }
    }
}
