/*
 * Runs the predownload component in a headless clothing world and follows it from the remote asset
 * list to finished downloads. The remote config must be registered before the component's first
 * step, because that step initialises it. The first test samples the state on every poll to
 * rebuild the order of transitions; the second checks that a config without a list leaves the
 * component idle.
 */
using Common;
using Engine;
using Engine.Hosting;
using Fashion;
using Fashion.Services;
using Game.Tests.Fashion.Support;

namespace Game.Tests.Fashion.Rendering;

public sealed class PredownloadTests
{
    [Fact]
    public void The_listed_pieces_and_the_icon_packs_download_in_the_background_and_the_state_runs_to_complete()
    {
        // The simulated download time lets a poll catch the WORKING state before the assets
        // arrive.
        using var world = new ClothingWorld(downloadSeconds: 0.02f);
        var config = new FakeRemoteConfig();
        config.Values[InitializePredownloadProgress.REMOTE_CONFIG_KEY] = """{"AssetList": ["Top_CottonTee", "Background_GoldenGala", "Top_CottonTee_Missing"]}""";
        world.Host.Runtime.Singletons.Register<IRemoteConfigText>(config);
        var states = new List<InitializePredownloadProgress.eDownloadState>();
        var predownload = new GameObject(world.Host.Runtime, "Predownload").AddComponent<InitializePredownloadProgress>();
        states.Add(predownload.CurrentState);
        world.Host.Step();
        Assert.True(predownload.Initialized);

        world.Host.RunUntil(() =>
        {
            // Only changes are kept, so the list holds transitions and not one entry per frame.
            if (states.Count == 0 || states[^1] != predownload.CurrentState)
                states.Add(predownload.CurrentState);
            // UNKNOWN is also the state before any work, so the state alone could end the wait too
            // early; the predownloaded check rules that out.
            return InitializePredownloadProgress.AreAssetsPredownloaded() && predownload.CurrentState == InitializePredownloadProgress.eDownloadState.UNKNOWN;
        }, timeout: HeadlessHost.HangBound, because: "the predownload finishes");

        // STARTUP is filtered out, so the result does not depend on whether a poll happens to see
        // it.
        Assert.Equal([InitializePredownloadProgress.eDownloadState.UNKNOWN, InitializePredownloadProgress.eDownloadState.WORKING,
            InitializePredownloadProgress.eDownloadState.COMPLETE, InitializePredownloadProgress.eDownloadState.UNKNOWN],
            states.Where(s => s != InitializePredownloadProgress.eDownloadState.STARTUP));
        Assert.True(world.Manager.GeneralAssetExits("Fashion/Items/Top_CottonTee_S"));
        Assert.True(world.Manager.GeneralAssetExits("Fashion/Items/Background_GoldenGala_Full"));
        foreach (var pack in new[] { "Preload_Icons_S", "Preload_Icons_M", "Preload_Icons_L" })
            Assert.True(world.Manager.GeneralAssetExits(pack), pack);
        // Three names are listed but 2 are counted: Top_CottonTee_Missing is left out and does not
        // block completion.
        Assert.Equal(1, world.Logs.Count(Engine.Logging.LogLevel.Info, "Assets required: 2"));
    }

    [Fact]
    public void An_empty_list_downloads_nothing_and_never_counts_as_predownloaded()
    {
        using var world = new ClothingWorld();
        world.Host.Runtime.Singletons.Register<IRemoteConfigText>(new FakeRemoteConfig());
        var predownload = new GameObject(world.Host.Runtime, "Predownload").AddComponent<InitializePredownloadProgress>();
        world.Host.Step(30);

        Assert.True(predownload.Initialized);
        // Being initialised is not enough: with nothing listed the answer stays false, and the
        // icon packs are not fetched either.
        Assert.False(InitializePredownloadProgress.AreAssetsPredownloaded());
        Assert.Equal(InitializePredownloadProgress.eDownloadState.UNKNOWN, predownload.CurrentState);
        Assert.False(world.Manager.GeneralAssetExits("Preload_Icons_M"));
    }
}
