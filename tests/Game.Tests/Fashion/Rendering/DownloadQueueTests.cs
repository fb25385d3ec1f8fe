/*
 * Drives the fashion manager's download requests against simulated remote content whose delay and
 * failure rate the tests set. Requests are queued and run over later frames, so a test issues
 * them, steps until a callback or a download size shows the end, and then checks order, progress
 * and what is local. The requester object passed along ties requests to their owner and is what
 * unregistering and unrequesting act on. A download size of 0 is read as the asset being local.
 */
using Engine.Hosting;
using Engine.Logging;
using Fashion;

namespace Game.Tests.Fashion.Rendering;

public sealed class DownloadQueueTests
{
    /// <summary>
    /// One progress callback's arguments, kept as a value so that the whole run can be examined
    /// afterwards.
    /// </summary>
    private sealed record Report(string Item, int Total, int Remaining, float ItemProgress, float TotalProgress);

    /// <summary>
    /// Names without a body size; the tests add the folder and _S to get the address of the asset
    /// that is downloaded.
    /// </summary>
    private static readonly List<string> FourStems = ["Top_SilkCamisole", "Bottom_TulleMidiSkirt", "Dress_SlipDressChampagne", "Wig_BraidedCrown"];

    [Fact]
    public void Progress_is_reported_while_an_item_downloads_and_counts_the_item_in_flight_as_done()
    {
        // Half a second for a download spans many frames, so progress between 0 and 1 can be
        // observed.
        using var world = new ClothingWorld(downloadSeconds: 0.5f);
        var reports = new List<Report>();
        List<FashionItemTemplate>? kept = null;
        world.Manager.RequestDressAssets(FourStems, (item, total, remaining, itemProgress, totalProgress) => reports.Add(new(item, total, remaining, itemProgress, totalProgress)),
            items => kept = items, requester: this, keepAssetObject: true);
        world.Host.RunUntil(() => kept is not null, timeout: HeadlessHost.HangBound, because: "four downloads finish");

        var second = reports.Where(r => r.Item == "Fashion/Items/Bottom_TulleMidiSkirt").ToList();
        // While the second of four items is still loading, 2 remain and the total is (4 - 2) / 4 =
        // 0.5, so the item in flight is already counted.
        Assert.Contains(second, r => r is { Total: 4, Remaining: 2, TotalProgress: 0.5f, ItemProgress: > 0f and < 1f });
        Assert.Equal(1f, second[^1].ItemProgress);
        // The kept templates come back in the order requested, because keepAssetObject is set.
        Assert.Equal(FourStems.Select(s => "Fashion/Items/" + s + "_S"), kept!.Select(t => t.Address));
        Assert.All(FourStems, stem => Assert.Equal(0, world.Assets.GetDownloadSize("Fashion/Items/" + stem + "_S")));
        // Having the _S asset local is not enough for the stem to count as existing.
        Assert.False(world.Manager.DressAssetsExist(FourStems[0]));
    }

    [Fact]
    public void Failing_downloads_count_as_done_and_the_next_request_still_runs()
    {
        using var world = new ClothingWorld();
        world.Remote.FailureRate = 1;
        var done = new List<string>();
        world.Manager.RequestDressAssets(FourStems, null, _ => done.Add("first"), this, keepAssetObject: false);
        world.Manager.RequestIconAssets(["Preload_Icons_S"], null, _ => done.Add("icons"), this);
        world.Host.RunUntil(() => done.Count == 2, timeout: HeadlessHost.HangBound, because: "both requests end although every download fails");

        Assert.Equal(["first", "icons"], done);
        // At least one logged error for each dress item shows that the requests ended through
        // failure and not because the assets were already there.
        Assert.True(world.Logs.Count(LogLevel.Error, "is set to fail") >= FourStems.Count);
    }

    [Fact]
    public void Unrequested_requests_stay_silent_and_unregistered_ones_go_on_silently()
    {
        using var world = new ClothingWorld();
        // Plain objects serve as requesters, since a requester needs nothing but its identity.
        object a = new(), b = new();
        var heard = new List<string>();
        world.Manager.RequestDressAssets([FourStems[0]], null, _ => heard.Add("A1"), a, false);
        world.Manager.RequestDressAssets([FourStems[1]], null, _ => heard.Add("B"), b, false);
        world.Manager.RequestDressAssets([FourStems[2]], null, _ => heard.Add("A2"), a, false);
        // Drops a's callbacks but not its downloads: A1 and A2 stay silent, and A2's asset still
        // arrives after B has finished.
        world.Manager.UnregisterAssetRequester(a);
        world.Host.RunUntil(() => heard.Count == 1, timeout: HeadlessHost.HangBound, because: "B finishes");
        world.Host.RunUntil(() => world.Assets.GetDownloadSize("Fashion/Items/" + FourStems[2] + "_S") == 0, timeout: HeadlessHost.HangBound, because: "A's second request still downloads");
        Assert.Equal(["B"], heard);

        world.Manager.RequestDressAssets([FourStems[3]], null, _ => heard.Add("A3"), a, false);
        // Unlike unregistering, this withdraws the request itself, so after 60 frames there is
        // neither a callback nor a downloaded asset.
        world.Manager.UnrequestAssets(a);
        world.Host.Step(60);
        Assert.Equal(["B"], heard);
        Assert.True(world.Assets.GetDownloadSize("Fashion/Items/" + FourStems[3] + "_S") > 0);
    }

    [Fact]
    public void Trimming_checks_one_stem_a_frame_and_keeps_the_stems_not_all_local()
    {
        using var world = new ClothingWorld();
        var trim = new AssetTrimData(["Top_CottonTee", "Lips_NudeBalm", "Eyes_NaturalLash"]);
        world.Host.Runtime.StartRoutine(world.Manager.TrimDownloadedAssets(trim));
        // Three frames for three stems: checking fewer than one a frame would leave the list
        // short. Nothing has been downloaded here, so the three stems are expected in it.
        world.Host.Step(3);
        Assert.Equal(["Top_CottonTee", "Lips_NudeBalm", "Eyes_NaturalLash"], trim.TrimmedList);
    }

    [Fact]
    public void Failed_items_are_kept_and_a_retry_fetches_exactly_those_again()
    {
        using var world = new ClothingWorld();
        var failures = world.Manager.Downloader!.Failures;
        // The rate can be changed while the world runs, which lets the same items fail first and
        // succeed on the retry.
        world.Remote.FailureRate = 1;
        var done = 0;
        world.Manager.RequestDressAssets(FourStems[..2], null, _ => done++, this, keepAssetObject: false);
        world.Manager.RequestIconAssets(["Preload_Icons_S"], null, _ => done++, this);
        world.Host.RunUntil(() => done == 2, timeout: HeadlessHost.HangBound, because: "both requests end although every download fails");
        // Dress stems and the icon pack share one failure list, in the order they were requested.
        Assert.Equal([.. FourStems[..2], "Preload_Icons_S"], failures.Items);
        Assert.Equal(3, failures.TotalRecorded);

        world.Remote.FailureRate = 0;
        var retried = false;
        world.Manager.RetryFailedDownloads(_ => retried = true, this);
        // Asking for a retry empties the list at once, before a frame runs, so an item that fails
        // again can be recorded afresh.
        Assert.Equal(0, failures.Count);
        world.Host.RunUntil(() => retried, timeout: HeadlessHost.HangBound, because: "the retry downloads the failed items");

        Assert.Equal(0, failures.Count);
        Assert.All(FourStems[..2], stem => Assert.Equal(0, world.Assets.GetDownloadSize("Fashion/Items/" + stem + "_S")));
        Assert.True(world.Manager.GeneralAssetExits("Preload_Icons_S"));
        // The third stem was never requested, so it must still have bytes left to download after
        // the retry.
        Assert.True(world.Assets.GetDownloadSize("Fashion/Items/" + FourStems[2] + "_S") > 0, "an item that never failed is not fetched by a retry");
    }
}
