/*
 * Runs ProgressionHandler against real files in a temporary folder, checking when saves are
 * written, how they are read back and what happens when they fail. Start builds a host and a
 * handler over that folder, and a second Start after the first host is disposed plays the part of
 * a restart. Changes are only marked in memory and reach the disk at the end of a frame, so tests
 * step the host before they look at the file. Each test disposes its host before the folder is
 * deleted.
 */
using Common;
using Engine.Hosting;
using Game.Tests.Core.Support;
using Game.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Core;

public sealed class ProgressionHandlerTests : IDisposable
{
    /// <summary>
    /// The random part keeps tests apart, since each has its own instance and they may run side by
    /// side.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cc-progression-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws when the folder is missing, so it is called only if something
        // created the folder.
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    private string SavePath => Path.Combine(_folder, "Progression.json");

    /// <summary>
    /// The GameObject is given no runtime, so the host must be created first. The caller owns the
    /// host and has to dispose it.
    /// </summary>
    private (HeadlessHost Host, TestProgressionHandler Handler) Start()
    {
        var host = new HeadlessHost(dataFolder: _folder);
        var handler = new GameObject("Progression").AddComponent<TestProgressionHandler>();
        return (host, handler);
    }

    [Fact]
    public void A_fresh_install_writes_the_versions_at_the_end_of_the_first_frame()
    {
        var (host, _) = Start();
        using (host)
        {
            // Creating the handler writes nothing by itself; the file appears through the step
            // that follows.
            Assert.False(File.Exists(SavePath));
            host.Step();
        }
        var onDisk = JObject.Parse(WrittenSaves.Read(SavePath));
        Assert.Equal(1, onDisk["DataVersion"]!.Value<int>());
        Assert.Equal(0, onDisk["FormatVersion"]!.Value<int>());
    }

    [Fact]
    public void Ten_changes_in_one_frame_make_one_write_at_its_end()
    {
        var (host, handler) = Start();
        using (host)
        {
            // Lets the first frame's write of the versions pass, so that before does not miss it
            // and the next frame counts alone.
            host.Step();
            var before = handler.Writes;
            host.Runtime.Scenes.Register("Level", _ => new GameObject("Player").AddComponent<ChangeTenTimes>());
            host.Runtime.Scenes.Load("Level");
            host.Step();
            Assert.Equal(before + 1, handler.Writes);
            // The loop sets 0 to 9, so a single write at the end of the frame holds the last
            // value, 9. The idle frames after it must add no write.
            Assert.Equal(9, JObject.Parse(WrittenSaves.Read(SavePath))["NUM_COINS"]!.Value<int>());
            host.Step(3);
            Assert.Equal(before + 1, handler.Writes);
        }
    }

    private sealed class ChangeTenTimes : Component
    {
        protected override void Start()
        {
            for (var i = 0; i < 10; i++)
                ProgressionHandler.Instance!.SetInt(StatDescriptions.NUM_COINS, i);
        }
    }

    [Fact]
    public void A_restart_reads_every_typed_value_back()
    {
        var refer = new DateTime(2026, 12, 18, 22, 4, 3, DateTimeKind.Utc);
        var (host, handler) = Start();
        using (host)
        {
            handler.SetInt("MATCH3_LEVELS_COMPLETED", 42);
            handler.SetBool(StatDescriptions.HINTS_ENABLED, false);
            handler.SetString("NAME", "Ada");
            // Stored under the base type Reward and read back as CoinsReward, so the save has to
            // keep the concrete type.
            handler.SetClass<Reward>("PENDING_REWARD", new CoinsReward { Quantity = 75 });
            handler.SetAsString("RECORD", """{"a": [1, 2]}""");
            handler.AddOneTimePurchase("a");
            handler.AddOneTimePurchase("b");
            handler.SetReferAFriendTime(refer);
            handler.SetForcedFashionPopupShown();
            host.Step();
        }

        // Starts on the same folder once the first host is gone, so these values can only come
        // from the file.
        var (again, restarted) = Start();
        using (again)
        {
            // Written above under the raw key MATCH3_LEVELS_COMPLETED, so this also fixes how the
            // key is formed from the mode's name.
            Assert.Equal(42, restarted.GetLevelsCompleted("Match3"));
            Assert.False(restarted.GetHintsEnabled());
            Assert.Equal("Ada", restarted.GetString("NAME"));
            Assert.Equal(75, Assert.IsType<CoinsReward>(restarted.GetClass<Reward>("PENDING_REWARD")).Quantity);
            // The JSON comes back without its spaces: the content is kept, not the exact text.
            Assert.Equal("""{"a":[1,2]}""", restarted.GetAsString("RECORD"));
            Assert.Equal("a,b", restarted.GetOneTimePurchases());
            Assert.Equal(refer, restarted.GetReferAFriendTime());
            Assert.True(restarted.GetForcedPopupShown());
        }
    }

    [Fact]
    public void Saves_that_fail_on_a_full_device_tell_the_player_once_and_log_one_line_while_they_are_retried()
    {
        var (host, _) = Start();
        using (host)
        {
            var dialog = new RecordingSaveFailedDialog();
            host.Runtime.Singletons.Register<ISaveFailedDialog>(dialog);
            var store = new FullDeviceStore();
            // Calls the save 300 times with 60 frames between calls.
            for (var second = 0; second < 300; second++)
            {
                SaveFailure.SaveOrReport(store, "Progression.json");
                host.Step(60);
            }

            // Of 300 calls only 10 to 20 may reach the store; the back-off swallows the rest.
            Assert.InRange(store.Attempts, 10, 20);
            Assert.Equal([SaveFailure.OutOfSpaceReason], dialog.Reasons);
            Assert.Equal(1, host.LogSink.Count(Engine.Logging.LogLevel.Error, "Save failed because the device is out of space"));
        }
    }

    /// <summary>Steps frames, each after the writes it started have finished, so the retries fall on the same frames however
    /// long the pool thread takes to write.</summary>
    private static void StepWithWrites(HeadlessHost host, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            host.Step();
            host.AwaitWrites();
        }
    }

    [Fact]
    public void A_failing_save_is_reported_once_and_tried_again_after_its_back_off()
    {
        var (host, handler) = Start();
        using (host)
        {
            var dialog = new RecordingSaveFailedDialog();
            host.Runtime.Singletons.Register<ISaveFailedDialog>(dialog);
            // A directory in the place of the file makes the write fail with an IOException, until
            // it is removed further down.
            Directory.CreateDirectory(SavePath);
            handler.SetInt(StatDescriptions.NUM_STARS, 3);
            host.Step();
            host.AwaitWrites();
            // The write has already failed by now, but the failure is taken up only in the next
            // frame, so no dialog has been shown yet.
            Assert.Empty(dialog.Reasons);
            host.Step();
            Assert.Equal(["IOException"], dialog.Reasons);
            // The data stays dirty after a failure; if the flag were cleared, nothing would be
            // tried again and the 3 stars would be lost.
            Assert.True(handler.SaveData!.Dirty);
            StepWithWrites(host, 600);
            Assert.Equal(["IOException"], dialog.Reasons);
            Assert.Equal(1, host.LogSink.Count(Engine.Logging.LogLevel.Error, "Save failed because IOException"));

            Directory.Delete(SavePath);
            // 30 * 60 = 1800 frames leave room for the back-off to run out. No new change is made,
            // so the 3 found on disk comes from a retry.
            StepWithWrites(host, 30 * 60);
            Assert.False(handler.SaveData.Dirty);
            Assert.Equal(3, JObject.Parse(WrittenSaves.Read(SavePath))["NUM_STARS"]!.Value<int>());
            handler.SetInt(StatDescriptions.NUM_STARS, 4);
            host.Step();
            Assert.Equal(1, host.LogSink.Count(Engine.Logging.LogLevel.Info, "saved again after"));
        }
    }

    [Fact]
    public void Data_newer_than_supported_is_refused_and_the_file_left_as_it_is()
    {
        // The file must be in place before Start, and no host has created the folder yet.
        Directory.CreateDirectory(_folder);
        const string newer = """{"DataVersion": 2, "FormatVersion": 0, "NUM_COINS": 5}""";
        File.WriteAllText(SavePath, newer);
        var (host, handler) = Start();
        using (host)
        {
            var log = new List<string>();
            var dialog = new RecordingDialog();
            var sequencer = new GameObject("Sequencer").AddComponent<InitializationSequencer>(s =>
            {
                // The scripted module depends on the progression step, so its empty log shows that
                // start-up stopped at the refusal.
                s.ModuleList = [new InitializeProgression("InitializeProgression", [], []), new ScriptedModule("StartingScene", log, dependencies: ["InitializeProgression"])];
                s.LoadErrorDialogTemplate = dialog;
            });
            host.Step(5);
            // A change after the refusal would normally lead to a write, which here would
            // overwrite data that this version cannot read.
            handler.SetInt(StatDescriptions.NUM_COINS, 99);
            host.Step(2);

            Assert.Contains("SaveData data version 2 is greater than supported: 1", Assert.Single(dialog.Messages));
            Assert.Empty(log);
            Assert.False(sequencer.Initialized);
        }
        // Read after the host is disposed, so a write on shutdown would be noticed too. The whole
        // text is compared, spacing included.
        Assert.Equal(newer, WrittenSaves.Read(SavePath));
    }

    [Fact]
    public void Streaks_are_zero_while_a_level_runs_and_decided_by_its_result()
    {
        var (host, handler) = Start();
        using (host)
        {
            handler.UseWinStreaks = true;
            handler.SetInt(StatDescriptions.BONUS_WIN_STREAK, 3);
            // Only the bonus streak was stored, yet the total reads 3 as well, so the total takes
            // the bonus streak into account.
            Assert.Equal(3, handler.GetTotalWinStreak());

            // Caches the streaks and stores zeros for the length of the level, so a level left
            // without a result keeps the zeros.
            handler.SetAndCacheWinStreaks();
            handler.SetAndCacheLossStreaks();
            Assert.Equal((0, 0, 0), (handler.GetBonusWinStreak(), handler.GetInt(StatDescriptions.TOTAL_WIN_STREAK), handler.GetBonusLossStreak()));

            // The win builds on the cached 3 and not on the stored 0, which gives 4; the loss
            // streak stays at 0.
            handler.SetWinStreaks(didWin: true);
            handler.SetLossStreaks(didWin: true);
            Assert.Equal((4, 4, 0), (handler.GetBonusWinStreak(), handler.GetTotalWinStreak(), handler.GetBonusLossStreak()));
        }
    }

    [Theory]
    [InlineData(120, 120, true)]
    [InlineData(119, 120, false)]
    public void Random_mode_starts_once_every_level_is_done(int completed, int maxLevel, bool expected)
    {
        var (host, handler) = Start();
        using (host)
        {
            handler.GameLevelsConfig.MaxLevel = maxLevel;
            handler.SetLevelsCompleted("Match3", completed);
            // The started flag is set in both rows. With 119 of 120 levels done it still reads
            // false, so the flag alone does not start random mode.
            handler.SetStartedRandomMode("Match3", true);

            Assert.Equal(expected, handler.IsInRandomMode("Match3"));
            Assert.Equal(expected, handler.GetStartedRandomMode("Match3"));
        }
    }
}
