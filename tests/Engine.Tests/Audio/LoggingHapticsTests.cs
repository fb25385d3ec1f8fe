/*
 * Checks what `LoggingHaptics` remembers of the requests made to it: valid presets are kept, an
 * undefined one is only warned about, and old requests drop out once a limit is reached.
 */
using Engine.Haptics;
using Engine.Hosting;
using Engine.Logging;

namespace Engine.Tests.Audio;

public sealed class LoggingHapticsTests
{
    [Fact]
    public void Known_presets_are_kept_and_unknown_ones_warned()
    {
        using var host = new HeadlessHost();
        // `LoggingHaptics` is given no runtime, so this host's is made current for the warning to
        // reach its log sink.
        host.Runtime.MakeCurrent();
        var haptics = new LoggingHaptics();

        haptics.Play(HapticPreset.Selection);
        // 8 is `SoftImpact`, as the kept list shows; 9 is the undefined one.
        haptics.Play((HapticPreset)8);
        haptics.Play((HapticPreset)9);

        Assert.Equal([HapticPreset.Selection, HapticPreset.SoftImpact], haptics.Played);
        Assert.Equal(1, host.LogSink.Count(LogLevel.Warning, "preset 9"));
    }

    [Fact]
    public void A_long_session_keeps_only_the_latest_requests()
    {
        using var host = new HeadlessHost();
        host.Runtime.MakeCurrent();
        var haptics = new LoggingHaptics();

        // Goes to three times the limit on both lists, each of which is capped separately.
        for (var played = 0; played < LoggingHaptics.KeptRequests * 3; played++)
        {
            haptics.Play(HapticPreset.Selection);
            haptics.PlayEmphasis(0.5f, 0.5f);
        }
        // A preset unlike those in the loop, so finding it last proves that the oldest entries are
        // dropped and not the newest.
        haptics.Play(HapticPreset.SoftImpact);

        Assert.Equal((LoggingHaptics.KeptRequests, LoggingHaptics.KeptRequests), (haptics.Played.Count, haptics.Emphases.Count));
        Assert.Equal(HapticPreset.SoftImpact, haptics.Played[^1]);
    }
}
