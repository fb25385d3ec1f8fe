/*
 * Checks how start-up modules are started by phase and by dependency, and what happens when one
 * fails, blocks, hangs or cannot start. Build makes a sequencer from scripted modules, which write
 * a start line with their name to a list when they begin. The tests step the host and compare that
 * list with LoadedModules, the log and the error dialog. Each test creates its host before calling
 * Build, which names no runtime for its GameObject.
 */
using Common;
using Engine.Hosting;
using Game.Tests.Core.Support;
using Result = Common.InitializationModule.Result;

namespace Game.Tests.Core;

public class InitializationSequencerTests
{
    /// <summary>
    /// Each phase tuple becomes one of the sequencer's phase records; AllOther marks a phase that
    /// takes the modules no phase names. The timeout is 1 second, so a module that hangs fails
    /// within a short run of frames.
    /// </summary>
    private static InitializationSequencer Build(List<InitializationModule?> modules, RecordingDialog? dialog = null, params (string Name, string[] Modules, bool AllOther)[] phases) =>
        new GameObject("Sequencer").AddComponent<InitializationSequencer>(s =>
        {
            s.ModuleList = modules;
            s.LoadErrorDialogTemplate = dialog;
            s.ModuleTimeoutSeconds = 1;
            s.LoadingPhases = [.. phases.Select(p => new InitializationSequencer.LoadingPhase { Name = p.Name, Modules = [.. p.Modules], AllOtherModules = p.AllOther })];
        });

    [Fact]
    public void Phases_run_wave_by_wave_and_log_each_loaded_module()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        // With immediate set to null the module starts but does not finish until Complete is
        // called, which holds back the phase after it.
        var slow = new ScriptedModule("Cloud", log, immediate: null, dependencies: ["Progression"]);
        var sequencer = Build(
            [
                new ScriptedModule("Progression", log),
                new ScriptedModule("Fashion", log, dependencies: ["Progression"]),
                slow,
                new ScriptedModule("StartingScene", log, dependencies: ["Cloud", "Fashion"]),
            ],
            null,
            ("Saves", ["Fashion", "Progression"], false), ("Online", ["Cloud"], false), ("Rest", [], true));

        // Saves lists Fashion first, yet Progression starts first because Fashion depends on it.
        // Cloud has started but not finished, so StartingScene, which only the catch-all phase
        // covers, must still wait.
        host.Step(3);
        Assert.Equal(["start Progression", "start Fashion", "start Cloud"], log);
        Assert.False(sequencer.Initialized);

        slow.Complete(Result.Initialized);
        host.RunUntil(() => sequencer.Initialized, 10, "start-up should end");

        Assert.Equal(["start Progression", "start Fashion", "start Cloud", "start StartingScene"], log);
        Assert.Equal(["Progression", "Fashion", "Cloud", "StartingScene"], sequencer.LoadedModules);
        Assert.Equal(1, host.LogSink.Count(Engine.Logging.LogLevel.Info, "[Initialization] Loaded Progression, set is now Progression"));
        Assert.Equal(1, host.LogSink.Count(Engine.Logging.LogLevel.Info, "[Initialization] Loaded StartingScene, set is now Progression, Fashion, Cloud, StartingScene"));
    }

    [Fact]
    public void A_module_waiting_on_a_later_phase_reports_the_stuck_phase_by_name()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var dialog = new RecordingDialog();
        // Shop needs SignIn, which belongs to the next phase, and that phase can't begin until
        // Economy ends. Neither module starts; this is logged as an error, but no dialog opens.
        var sequencer = Build(
            [new ScriptedModule("Shop", log, dependencies: ["SignIn"]), new ScriptedModule("SignIn", log)],
            dialog,
            ("Economy", ["Shop"], false), ("Accounts", ["SignIn"], false));

        host.Step(5);

        Assert.Empty(log);
        Assert.Equal(1, host.LogSink.Count(Engine.Logging.LogLevel.Error, "Initialization is stuck in phase Economy. Remaining modules: Shop"));
        Assert.Empty(dialog.Messages);
        Assert.False(sequencer.Initialized);
    }

    /// <summary>
    /// Each row gives a scenario, the result reported at once, the exception thrown and the dialog
    /// text. An exception counts as Error with its message added; with neither result nor exception
    /// the module stays InProgress until the timeout.
    /// </summary>
    public static TheoryData<string, Result?, string?, string> Failures => new()
    {
        { "reports Error", Result.Error, null, "Module Broken failed with result Error" },
        { "reports Uninitialized", Result.Uninitialized, null, "Module Broken failed with result Uninitialized" },
        { "throws", null, "disk on fire", "Module Broken failed with result Error: disk on fire." },
        { "never completes", null, null, "Module Broken failed with result InProgress: timed out after 1 s." },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failing_module_stops_start_up_with_its_name_in_the_error_dialog(string scenario, Result? result, string? exception, string expected)
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var dialog = new RecordingDialog();
        var sequencer = Build(
            [
                new ScriptedModule("Broken", log, immediate: result, throws: exception is null ? null : new InvalidOperationException(exception)),
                new ScriptedModule("Later", log),
            ],
            dialog,
            ("First", ["Broken"], false), ("Second", ["Later"], false));

        // Long enough for the 1 second timeout of the module that never completes to run out.
        host.Step(120);

        Assert.Equal(["start Broken"], log);
        var message = Assert.Single(dialog.Messages);
        Assert.Contains(expected, message);
        Assert.False(sequencer.Initialized, scenario);
        Assert.DoesNotContain("Broken", sequencer.LoadedModules);
    }

    [Fact]
    public void A_blocking_module_stops_later_phases_quietly()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var dialog = new RecordingDialog();
        var sequencer = Build(
            [new ScriptedModule("ForcedUpdate", log, Result.Blocking), new ScriptedModule("Same", log), new ScriptedModule("Later", log)],
            dialog,
            ("First", ["ForcedUpdate", "Same"], false), ("Second", ["Later"], false));

        host.Step(5);

        // Blocking is not handled as a failure: Same, in the same phase, still starts and loads,
        // Later does not start, and Initialized becomes true. ForcedUpdate itself is not listed as
        // loaded.
        Assert.Equal(["start ForcedUpdate", "start Same"], log);
        Assert.Equal(["Same"], sequencer.LoadedModules);
        Assert.Empty(dialog.Messages);
        Assert.True(sequencer.Initialized);
    }

    [Fact]
    public void Without_phases_one_catch_all_phase_runs_every_module_and_a_rerun_repeats_only_rerunable_ones()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        // The null entry in the list is passed over and does not stop the modules around it.
        var sequencer = Build([new ScriptedModule("Once", log), null, new ScriptedModule("Again", log, rerunable: true)]);
        host.RunUntil(() => sequencer.Initialized, 10);

        sequencer.ReInitializeAll();
        host.RunUntil(() => sequencer.Initialized, 10);

        // Three starts from two runs: Once and Again in the first, Again alone in the second.
        Assert.Equal(["start Once", "start Again", "start Again"], log);
    }
}
